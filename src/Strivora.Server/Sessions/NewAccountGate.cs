namespace Strivora.Server.Sessions;

/// <summary>Counts the new accounts of each address against its <see cref="AccountQuota"/>.</summary>
internal sealed class NewAccountGate(AccountQuota? quota, TimeProvider time)
{
    /// <summary>Past this many addresses, those whose quota is whole again are forgotten.</summary>
    private const int MostAddresses = 10_000;

    private readonly Dictionary<string, (double Left, long At)> addresses = [];

    /// <summary>Takes one new account from the address's quota, or says that none is left.</summary>
    public bool TryTake(string address)
    {
        if (quota is null)
            return true;

        var now = time.GetTimestamp();
        var left = addresses.TryGetValue(address, out var entry) ? Refilled(entry, now) : quota.AtOnce;
        if (left < 1)
            return false;

        if (addresses.Count >= MostAddresses)
            Forget(now);
        addresses[address] = (left - 1, now);
        return true;
    }

    private double Refilled((double Left, long At) entry, long now) =>
        Math.Min(quota!.AtOnce, entry.Left + (time.GetElapsedTime(entry.At, now) / quota.Interval));

    private void Forget(long now)
    {
        foreach (var (address, entry) in addresses)
        {
            if (Refilled(entry, now) >= quota!.AtOnce)
                addresses.Remove(address);
        }
    }
}
