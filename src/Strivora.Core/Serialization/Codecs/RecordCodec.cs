namespace Strivora.Core.Serialization.Codecs;

/// <summary>A record after its null flag.</summary>
internal sealed class RecordCodec<T> : Codec<T>
    where T : IPacketFormatter
{
    public override void Write(Packet packet, T? value)
    {
        packet.Write(value is null);
        if (value is null)
            return;

        try
        {
            value.Write(packet);
        }
        catch (Exception error)
        {
            throw CannotWrite(value, error);
        }
    }

    public override T? Read(Packet packet)
    {
        try
        {
            var isNull = packet.ReadBool();
            if (isNull)
                return default;

            var record = Activator.CreateInstance<T>();
            record.Read(packet);
            return record;
        }
        catch (Exception error)
        {
            throw new InvalidDataException($"{CannotRead} : {error.Message}", error);
        }
    }
}
