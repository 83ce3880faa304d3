namespace Strivora.Core.Serialization.Codecs;

/// <summary>A kind that takes no bytes: a generic type that is no list and no dictionary.</summary>
internal sealed class SkippedCodec<T> : Codec<T>
{
    public override void Write(Packet packet, T? value)
    {
    }

    public override T? Read(Packet packet) => typeof(T).IsValueType
        ? throw new InvalidCastException($"{CannotRead} : {typeof(T).Name}")
        : default;
}
