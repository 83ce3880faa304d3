namespace Strivora.Bench.Networking;

/// <summary>What one round of a link gave: the best of each figure counts across rounds.</summary>
internal readonly record struct RoundResult(double Rate, double Datagrams, double BytesPerMessage, double Trip)
{
    public static readonly RoundResult None = new(0, 0, double.MaxValue, double.MaxValue);

    public RoundResult Best(RoundResult other) => new(
        Math.Max(Rate, other.Rate),
        Rate >= other.Rate ? Datagrams : other.Datagrams,
        Math.Min(BytesPerMessage, other.BytesPerMessage),
        Math.Min(Trip, other.Trip));
}
