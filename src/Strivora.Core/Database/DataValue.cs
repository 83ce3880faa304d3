/*
 * Carries a table cell between its stored text and a typed value. On the way in, an implicit
 * conversion picks the constructor that formats the value, and Table and Row store the result of
 * ToString. On the way out, Row wraps the stored text in a new instance, which the operators or
 * ConvertTo parse. Instances never change, and bad text fails only when it is converted.
 */
using System.Globalization;

namespace Strivora.Core.Database;

/// <summary>The text of one cell, converted on demand and in the same way on every machine.</summary>
public sealed class DataValue(string? value)
{
    // Spelled out, because the runtime's own American pattern puts a narrow no-break space before AM and PM.
    private const string DatePattern = "M/d/yyyy h:mm:ss tt";

    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    public DataValue(byte value) : this(value.ToString(Culture)) { }
    public DataValue(short value) : this(value.ToString(Culture)) { }
    public DataValue(int value) : this(value.ToString(Culture)) { }
    public DataValue(float value) : this(value.ToString(Culture)) { }
    public DataValue(bool value) : this(value.ToString()) { }
    /// <summary>
    /// The pattern ends at seconds, so a date read back has lost its milliseconds.
    /// </summary>
    public DataValue(DateTime value) : this(value.ToString(DatePattern, Culture)) { }

    /// <summary>
    /// Only null is stopped here; an empty string goes on to the parser, which rejects it with the
    /// same exception type.
    /// </summary>
    private string Text => value ?? throw new FormatException("The cell is empty.");

    /// <summary>
    /// A null string becomes an instance around null, so Table.DeleteRow with a null value looks
    /// for a cell that is null.
    /// </summary>
    public static implicit operator DataValue(string? value) => new(value);
    public static implicit operator DataValue(byte value) => new(value);
    public static implicit operator DataValue(short value) => new(value);
    public static implicit operator DataValue(int value) => new(value);
    public static implicit operator DataValue(float value) => new(value);
    public static implicit operator DataValue(bool value) => new(value);
    public static implicit operator DataValue(DateTime value) => new(value);

    public static implicit operator string?(DataValue cell) => cell.ToString();
    public static implicit operator byte(DataValue cell) => byte.Parse(cell.Text, Culture);
    public static implicit operator short(DataValue cell) => short.Parse(cell.Text, Culture);
    public static implicit operator int(DataValue cell) => int.Parse(cell.Text, Culture);
    public static implicit operator float(DataValue cell) => float.Parse(cell.Text, Culture);
    public static implicit operator bool(DataValue cell) => bool.Parse(cell.Text);
    public static implicit operator DateTime(DataValue cell) => DateTime.Parse(cell.Text, Culture);

    /// <summary>The text itself; null for a cell that was empty in its file.</summary>
    public override string? ToString() => value;

    /// <summary>
    /// Enumerations go first because their type code is that of the underlying number. Each arm
    /// boxes exactly the type asked for, which the unboxing cast in Row.GetValue needs: a boxed int
    /// cannot be unboxed as a short.
    /// </summary>
    internal object? ConvertTo(Type type) => type.IsEnum ? Enum.Parse(type, Text) : Type.GetTypeCode(type) switch
    {
        TypeCode.Byte => (byte)this,
        TypeCode.Int16 => (short)this,
        TypeCode.Int32 => (int)this,
        TypeCode.Single => (float)this,
        TypeCode.Boolean => (bool)this,
        TypeCode.String => (object?)value,
        TypeCode.DateTime => (DateTime)this,
        _ => throw new NotSupportedException(type.Name + " is not supported Type"),
    };
}
