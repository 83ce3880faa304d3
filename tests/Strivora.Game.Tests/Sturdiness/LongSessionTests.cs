using Strivora.Testing.Endurance;

namespace Strivora.Game.Tests.Sturdiness;

public sealed class LongSessionTests
{
    // Live memory moves by about a megabyte from one sitting to the next; a scene kept alive by each match or restart
    // would add far more.
    private const long ManagedMarginBytes = 4 << 20;
    private const int HandleMargin = 8;
    private const int ThreadMargin = 4;

    [Fact]
    public void Thirty_matches_and_ten_restarts_hold_no_more_memory_sockets_or_threads()
    {
        var (warm, end) = LongSession.Play(matches: 30, restarts: 10);

        Assert.InRange(end.ManagedBytes, 0, warm.ManagedBytes + ManagedMarginBytes);
        Assert.InRange(end.Handles, 0, warm.Handles + HandleMargin);
        Assert.InRange(end.Sockets ?? 0, 0, warm.Sockets ?? 0);
        Assert.InRange(end.Threads, 0, warm.Threads + ThreadMargin);
    }
}
