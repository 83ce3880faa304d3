namespace Strivora.Network.Channels;

/// <summary>What one connection's unfinished split packets hold of the endpoint's <see cref="SplitBudget"/>.</summary>
internal sealed class SplitShare
{
    /// <summary>Orders the shares from the one that holds the most; the id tells equal ones apart.</summary>
    public static readonly IComparer<SplitShare> Largest = Comparer<SplitShare>.Create(static (one, other) =>
        one.Held != other.Held ? other.Held.CompareTo(one.Held) : one.Id.CompareTo(other.Id));

    private static int lastId;
    private int revocations;

    public int Id { get; } = Interlocked.Increment(ref lastId);

    /// <summary>Bytes taken from the budget; changed only under the budget's lock.</summary>
    public long Held { get; set; }

    /// <summary>
    /// Counts the times that the budget took everything back. The channels that see it change drop their unfinished
    /// splits, which they alone may touch, at their next pass.
    /// </summary>
    public int Revocations => Volatile.Read(ref revocations);

    public void Revoke() => Interlocked.Increment(ref revocations);
}
