/*
 * Reports load failures to the advert manager by hand and measures, in game time, how long it
 * waits before it tries again. The constructor attaches the manager to a node on the stage of a
 * headless host, with a provider that only counts the attempts it is asked for. FailAndTime is the
 * shared step: it fails a load, runs the host until the count rises and notes the seconds between.
 */
using Strivora.Engine.Hosting;
using Strivora.Engine.Scenes;
using Strivora.Engine.Services;
using Strivora.Engine.Timing;
using Strivora.Game.Adverts;

namespace Strivora.Game.Tests.Adverts;

public sealed class AdvertRetryTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly FailingProvider provider = new();
    private readonly MaxManager adverts;

    public AdvertRetryTests()
    {
        adverts = Stage.Add(new Node("Adverts")).Attach(new MaxManager(provider));
        host.ExpectError("Load Failed error code");
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(AdvertKind.Interstitial)]
    [InlineData(AdvertKind.Rewarded)]
    public void Failed_loads_are_tried_again_after_doubling_delays_that_a_load_resets(AdvertKind kind)
    {
        // The delay starts at 2 seconds and doubles up to 64, where it stays: the seventh failure
        // waits 64, not 128.
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], FailAndTime(kind, times: 7));

        adverts.OnLoaded(kind);
        Assert.Equal([2, 4], FailAndTime(kind, times: 2));
        Assert.Contains(host.LogLines, line => line.Message.Contains($"{kind} Load Failed error code : NoFill retry Delay : 64"));
    }

    [Fact]
    public void Each_kind_keeps_its_own_count_of_failures()
    {
        // A fourth rewarded failure would wait 16 seconds, so the 2 below shows that the
        // interstitial count was not touched.
        FailAndTime(AdvertKind.Rewarded, times: 3);

        Assert.Equal([2], FailAndTime(AdvertKind.Interstitial, times: 1));
    }

    /// <summary>Fails a kind's load again and again, and gives the seconds until each new attempt.</summary>
    private List<int> FailAndTime(AdvertKind kind, int times)
    {
        List<int> delays = [];
        for (var failure = 0; failure < times; failure++)
        {
            // Both are read before the failure is reported, so that no attempt can slip in
            // uncounted.
            var (attempts, failedAt) = (provider.Attempts, GameTime.Now);
            adverts.OnLoadFailed(kind, "NoFill");
            // The limit must stay above the longest delay, 64 seconds.
            host.RunUntil(() => provider.Attempts > attempts, seconds: 70);
            Assert.Equal(kind, provider.LastKind);
            // Rounding drops the fraction of a second by which the frame that retries comes after
            // the due moment.
            delays.Add((int)MathF.Round(GameTime.Now - failedAt));
        }

        return delays;
    }

    private sealed class FailingProvider : IAdvertProvider
    {
        public int Attempts { get; private set; }

        public AdvertKind LastKind { get; private set; }

        public IAdvertListener? Listener { get; set; }

        public void Initialize() { }

        public void Load(AdvertKind kind, string unitId) => (Attempts, LastKind) = (Attempts + 1, kind);

        public bool IsReady(AdvertKind kind, string unitId) => false;

        public void Show(AdvertKind kind, string unitId) { }
    }
}
