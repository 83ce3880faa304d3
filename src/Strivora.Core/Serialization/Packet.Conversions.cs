/*
 * Turns single values and arrays into packets, so that a caller can pass one directly where a
 * Packet parameter is declared. Each operator makes a new Packet, calls the Write overload that
 * fits the operand's type and returns the result. Nothing in the packet records which operator
 * ran, so the reader has to ask for the same type that was converted.
 */
using System.Numerics;

namespace Strivora.Core.Serialization;

// A single value may stand wherever a packet is expected, such as the payload of a message.
public partial class Packet
{
    /// <summary>
    /// The compiler picks the operator from the static type of the expression: 5 goes through the
    /// int operator and (short)5 through the short one. Changing the type of a variable at a call
    /// can therefore change what is written, without any compile error.
    /// </summary>
    public static implicit operator Packet(bool value) => new Packet().Write(value);
    public static implicit operator Packet(char value) => new Packet().Write(value);
    public static implicit operator Packet(sbyte value) => new Packet().Write(value);
    public static implicit operator Packet(byte value) => new Packet().Write(value);
    public static implicit operator Packet(short value) => new Packet().Write(value);
    public static implicit operator Packet(ushort value) => new Packet().Write(value);
    public static implicit operator Packet(int value) => new Packet().Write(value);
    public static implicit operator Packet(uint value) => new Packet().Write(value);
    public static implicit operator Packet(long value) => new Packet().Write(value);
    public static implicit operator Packet(ulong value) => new Packet().Write(value);
    public static implicit operator Packet(float value) => new Packet().Write(value);
    public static implicit operator Packet(double value) => new Packet().Write(value);
    public static implicit operator Packet(Vector2 value) => new Packet().Write(value);
    public static implicit operator Packet(Vector3 value) => new Packet().Write(value);
    public static implicit operator Packet(Vector4 value) => new Packet().Write(value);
    public static implicit operator Packet(Quaternion value) => new Packet().Write(value);
    public static implicit operator Packet(decimal value) => new Packet().Write(value);
    public static implicit operator Packet(DateTime value) => new Packet().Write(value);
    /// <summary>
    /// A string variable that holds null still runs this operator, whereas the bare literal null
    /// becomes a null Packet reference without coming here.
    /// </summary>
    public static implicit operator Packet(string? value) => new Packet().Write(value);
    /// <summary>
    /// A value of a concrete enumeration type is boxed to Enum first. Write(Enum) then passes it on
    /// as an object, so its codec is found from the run-time type.
    /// </summary>
    public static implicit operator Packet(Enum value) => new Packet().Write(value);

    /// <summary>
    /// Arrays bind to an array overload of Write rather than to the IList or object one, since an
    /// exact match beats a conversion to an interface or base type.
    /// </summary>
    public static implicit operator Packet(bool[]? value) => new Packet().Write(value);
    public static implicit operator Packet(char[]? value) => new Packet().Write(value);
    public static implicit operator Packet(sbyte[]? value) => new Packet().Write(value);
    public static implicit operator Packet(byte[]? value) => new Packet().Write(value);
    public static implicit operator Packet(short[]? value) => new Packet().Write(value);
    public static implicit operator Packet(ushort[]? value) => new Packet().Write(value);
    public static implicit operator Packet(int[]? value) => new Packet().Write(value);
    public static implicit operator Packet(uint[]? value) => new Packet().Write(value);
    public static implicit operator Packet(long[]? value) => new Packet().Write(value);
    public static implicit operator Packet(ulong[]? value) => new Packet().Write(value);
    public static implicit operator Packet(float[]? value) => new Packet().Write(value);
    public static implicit operator Packet(double[]? value) => new Packet().Write(value);
    public static implicit operator Packet(Vector2[]? value) => new Packet().Write(value);
    public static implicit operator Packet(Vector3[]? value) => new Packet().Write(value);
    public static implicit operator Packet(Vector4[]? value) => new Packet().Write(value);
    public static implicit operator Packet(Quaternion[]? value) => new Packet().Write(value);
    public static implicit operator Packet(decimal[]? value) => new Packet().Write(value);
    public static implicit operator Packet(DateTime[]? value) => new Packet().Write(value);
    /// <summary>
    /// Unlike the other arrays here, this one holds references, so single elements can be null as
    /// well as the array.
    /// </summary>
    public static implicit operator Packet(string?[]? value) => new Packet().Write(value);
}
