using Strivora.Core.Serialization;

namespace Strivora.Model;

/// <summary>Reads for fields that are never absent in memory, although the wire can say so.</summary>
public static class RecordReading
{
    /// <summary>Reads a text; the wire does not tell an empty text from none.</summary>
    public static string ReadText(this Packet p) => p.ReadString() ?? "";

    /// <summary>Reads a list of records, leaving out absent ones; an absent list reads as empty.</summary>
    public static List<T> ReadRecords<T>(this Packet p) where T : class, IPacketFormatter, new()
    {
        var records = p.Read<List<T>>() ?? [];
        records.RemoveAll(record => record is null);
        return records;
    }

    /// <summary>Reads a record that the sender must not leave out.</summary>
    public static T ReadRequired<T>(this Packet p) where T : class, IPacketFormatter, new() =>
        p.Read<T>() ?? throw new InvalidDataException($"The packet holds no {typeof(T).Name}.");
}
