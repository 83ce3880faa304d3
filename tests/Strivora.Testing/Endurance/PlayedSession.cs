using System.Diagnostics;
using Strivora.Engine.Drawing;
using Strivora.Engine.Hosting;
using Strivora.Engine.Inputs;
using Strivora.Game;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Players;
using Strivora.Game.Results.Score;
using Strivora.Game.Scenes;
using Strivora.Testing.Matches;

namespace Strivora.Testing.Endurance;

/// <summary>
/// Matches played out from home to the final whistle and back, one after another, by bots on both sides and in the
/// player's place, each frame drawn where it changed as in the window. A frame is timed as the window's is: the
/// server, which has a thread of its own there, is updated outside it.
/// </summary>
internal static class PlayedSession
{
    // A match of two minutes, with its extra time and pauses, is over well within this.
    private const double MostMatchSeconds = 600;

    // A frame that allocates more than this draws something for the first time: the pitch, a drawing at a new
    // size, the result page.
    private const long FirstDrawingBytes = 30_000;

    // A player sees home for a second before he plays, and the window draws it meanwhile.
    private const int HomeFrames = 60;

    /// <summary>What a session of played matches cost.</summary>
    /// <param name="FrameMilliseconds">Every frame of every match, updated and drawn, sorted.</param>
    /// <param name="BytesPerFrame">Allocated by all threads while the frames were updated and drawn, a frame.</param>
    /// <param name="FirstDrawings">The frames that drew something for the first time.</param>
    /// <param name="FirstDrawingBytes">Allocated by those frames, all together.</param>
    public sealed record Result(
        double[] FrameMilliseconds,
        long BytesPerFrame,
        int FirstDrawings,
        long FirstDrawingBytes,
        int FullCollections,
        Footprint AfterFirst,
        Footprint End)
    {
        /// <summary>Allocated a frame by the others, which draw what was drawn before.</summary>
        public long BytesPerRepeatedFrame =>
            (BytesPerFrame * FrameMilliseconds.Length - FirstDrawingBytes) / Math.Max(1, FrameMilliseconds.Length - FirstDrawings);
    }

    public static Result Play(int matches)
    {
        var setup = new GameSetup();
        setup.Storage.SetInt("hasRate", 0);
        using var game = GameDriver.AtHome(setup with
        {
            Tables = tables => tables.Set("EnergyFixedValues", "freeMatchCount", matches + 1),
        });
        using var surface = Surface.ForProcessor(1280, 720);

        // The window reads every drawing in the background once its first frame is up.
        GameApp.PreloadArt().Wait();
        List<double> times = [];
        var (bytes, firstDrawings, firstDrawingBytes, collections) = (0L, 0, 0L, 0);
        var afterFirst = default(Footprint);
        for (var match = 0; match < matches; match++)
        {
            for (var frame = 0; frame < HomeFrames; frame++)
            {
                game.Step();
                game.Host.Runtime.DrawChanges(surface);
            }

            game.Click("Play");
            game.RunUntil(() => Player.current is not null && GameController.instance is not null, 30, "the match");
            game.Me.IsBot = true;
            game.Me.isMinePlayer = false;

            var collected = GC.CollectionCount(2);
            for (var left = MostMatchSeconds; !game.IsOpen(MatchPages.Result); left -= 1.0 / 60)
            {
                if (left <= 0)
                    throw new TimeoutException($"Match {match + 1} did not end within {MostMatchSeconds} s.");

                // Only the frame is counted, not this loop's own look for the result page.
                game.Clock.Advance(HeadlessHost.FrameTime);
                game.Server.Update();
                var allocated = GC.GetTotalAllocatedBytes(precise: true);
                var start = Stopwatch.GetTimestamp();
                game.Host.Runtime.Frame();
                game.Host.Runtime.DrawChanges(surface);
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                var frameBytes = GC.GetTotalAllocatedBytes(precise: true) - allocated;
                bytes += frameBytes;
                if (frameBytes > FirstDrawingBytes)
                    (firstDrawings, firstDrawingBytes) = (firstDrawings + 1, firstDrawingBytes + frameBytes);
            }

            collections += GC.CollectionCount(2) - collected;
            game.WatchRewards();
            game.ReturnHome();
            CloseWhatPopsUp(game);
            if (match == 0)
                afterFirst = Footprint.Now();
        }

        times.Sort();
        return new Result(
            [.. times],
            bytes / Math.Max(1, times.Count),
            firstDrawings,
            firstDrawingBytes,
            collections,
            afterFirst,
            Footprint.Now());
    }

    // A won chest with no slot free, a level gained and the like are let go.
    private static void CloseWhatPopsUp(GameDriver game)
    {
        const int mostPopups = 10;
        for (var popup = 0; popup < mostPopups && !game.CanClick("Play"); popup++)
        {
            game.Press(Key.Escape);
            game.Settle();
        }
    }
}
