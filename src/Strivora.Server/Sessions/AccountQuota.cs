namespace Strivora.Server.Sessions;

/// <summary>How fast one address may make new accounts: so many at once, and then one more each interval.</summary>
public sealed record AccountQuota(int AtOnce, TimeSpan Interval)
{
    /// <summary>Room for a class or a family behind one address; far too slow to fill the boards with strangers.</summary>
    public static AccountQuota Default { get; } = new(50, TimeSpan.FromSeconds(10));
}
