/*
 * Checks id reuse, the choice of the best item and the timed check of LoadBalancing, using a
 * subclass that prefers shorter strings. Fake time triggers the check without waiting.
 */
using Microsoft.Extensions.Time.Testing;
using Strivora.Core.Tools;

namespace Strivora.Core.Tests.Tools;

public class LoadBalancingTests
{
    private readonly FakeTimeProvider time = new();

    [Fact]
    public void Returned_ids_are_reused_oldest_first()
    {
        // The first id is the start plus one step, 110. Returned ids queue up and go out before
        // 130 is made.
        var ids = new IDCreator<int>(100, 10);
        Assert.Equal((110, 120), (ids.Create(), ids.Create()));

        ids.Returned(120);
        ids.Returned(110);

        Assert.Equal((120, 110, 130), (ids.Create(), ids.Create(), ids.Create()));
    }

    [Fact]
    public void A_strict_comparer_finds_the_best_item_unless_it_is_the_first()
    {
        using var shortest = new Shortest(time);
        shortest.Add("ccc");
        // A lone item wins no strict comparison, so nothing is available.
        Assert.Null(shortest.GetAvailable());

        var best = shortest.Add("a");
        shortest.Add("bb");
        Assert.Equal("a", shortest.GetAvailable());

        shortest.Remove(best);
        // The new id is 4, so the id freed by the removal is not used again here.
        Assert.Equal((null, "bb", 4), (shortest.Get(best), shortest.GetAvailable(), shortest.Add("dddd")));
    }

    [Fact]
    public void The_check_goes_on_every_second_after_one_has_failed_until_disposed()
    {
        var balancer = new Shortest(time) { Needed = () => throw new InvalidOperationException("Expected failure.") };
        time.Advance(TimeSpan.FromSeconds(1));

        balancer.Needed = () => true;
        time.Advance(TimeSpan.FromSeconds(1));
        balancer.Dispose();
        // Without the disposal, these five seconds would add more rooms.
        time.Advance(TimeSpan.FromSeconds(5));

        Assert.Equal("room 1", Assert.Single(balancer.list).Value);
    }

    private sealed class Shortest(TimeProvider time) : LoadBalancing<string>(time)
    {
        /// <summary>
        /// Settable, so that a test can change the answer between two checks.
        /// </summary>
        public Func<bool> Needed { get; set; } = () => false;

        public override bool Comparer(string item, string other) => item.Length < other.Length;

        public override bool NeedControl() => Needed();

        public override string NewNeed(int ID) => $"room {ID}";
    }
}
