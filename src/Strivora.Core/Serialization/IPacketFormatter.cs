namespace Strivora.Core.Serialization;

/// <summary>
/// A record that writes its fields in a fixed order and reads them back in the same order. It needs a parameterless
/// constructor, and writes no null flag of its own: that belongs to the place that holds it.
/// </summary>
public interface IPacketFormatter
{
    void Read(Packet p);

    void Write(Packet p);
}
