/*
 * Draws the same frames twice, once only where they changed and once in full, and demands equal
 * pixels. Comparison owns the two surfaces: Frames steps the host, draws into both and hands over
 * to AssertSame, which saves both pictures and fails on a difference. The last test does without
 * it and looks at the reported area alone.
 */
using System.Runtime.InteropServices;
using Strivora.Engine.Drawing;
using Strivora.Engine.Hosting;
using Strivora.Testing.Matches;

namespace Strivora.Game.Tests.Scenes;

/// <summary>A window is drawn only where a frame changed; what it shows must be what a full drawing would show.</summary>
public sealed class ChangedFrameTests
{
    [Fact]
    public void Home_drawn_in_its_changes_shows_what_a_full_drawing_shows_while_it_rests_and_pages_open()
    {
        using var game = GameDriver.AtHome();
        using var compared = new Comparison(game.Host);

        compared.Frames(90);
        game.Click("shop");
        compared.Frames(60);
        game.Press(Engine.Inputs.Key.Escape);
        compared.Frames(60);

        // Equal pixels alone would also hold if every frame were drawn whole, so at least one
        // frame must have redrawn less than half.
        Assert.True(compared.SmallestShare < 0.5, $"Home at rest redrew {compared.SmallestShare:P0} of the window.");
    }

    [Fact]
    public void A_match_drawn_in_its_changes_shows_what_a_full_drawing_shows()
    {
        using var game = ShownMatch.InPlay();
        using var compared = new Comparison(game.Host);

        compared.Frames(120);
    }

    [Fact]
    public void A_frame_the_same_as_the_last_draws_nothing()
    {
        using var game = GameDriver.AtHome();
        using var window = Surface.ForProcessor(1280, 720);
        game.Host.Runtime.Draw(window);

        // No step lies between the two draws, so nothing can have changed. After Invalidate the
        // same unchanged frame must be drawn whole again.
        Assert.True(game.Host.Runtime.DrawChanges(window).IsEmpty);
        window.Invalidate();
        Assert.True(game.Host.Runtime.DrawChanges(window).IsWhole);
    }

    /// <summary>Steps frames and draws each into one surface in part and into another in full.</summary>
    private sealed class Comparison(HeadlessHost host) : IDisposable
    {
        /// <summary>
        /// Keeps its pixels from frame to frame, so an area wrongly left out stays stale and shows
        /// up in the comparison.
        /// </summary>
        private readonly Surface partly = Surface.ForProcessor(1280, 720);
        private readonly Surface fully = Surface.ForProcessor(1280, 720);
        /// <summary>
        /// Runs on across calls of Frames, so that a failure names its frame within the whole test:
        /// calls of 90, 60 and 60 number them 0 to 209.
        /// </summary>
        private int frame;

        /// <summary>
        /// Starts at 1, the whole window, and can only fall.
        /// </summary>
        public double SmallestShare { get; private set; } = 1;

        public void Frames(int count)
        {
            for (var i = 0; i < count; i++, frame++)
            {
                host.Step();
                // Both draws follow the same step, so they show the same state of the game.
                var changes = host.Runtime.DrawChanges(partly);
                SmallestShare = Math.Min(SmallestShare, changes.Pixels / (1280.0 * 720));
                host.Runtime.Draw(fully);
                AssertSame(changes);
            }
        }

        public void Dispose()
        {
            partly.Dispose();
            fully.Dispose();
        }

        /// <summary>
        /// Copies whole rows by their byte length, which keeps the copy independent of the
        /// surface's own memory.
        /// </summary>
        private static byte[] Bytes(Surface surface)
        {
            var (address, bytesPerRow) = surface.Pixels;
            var bytes = new byte[bytesPerRow * surface.Height];
            Marshal.Copy(address, bytes, 0, bytes.Length);
            return bytes;
        }

        private void AssertSame(ChangedArea changes)
        {
            var (seen, expected) = (Bytes(partly), Bytes(fully));
            var differing = 0;
            var first = -1;
            // Compares a pixel of four bytes at a time, as one number.
            for (var i = 0; i < seen.Length; i += 4)
            {
                if (BitConverter.ToUInt32(seen, i) == BitConverter.ToUInt32(expected, i))
                    continue;

                differing++;
                // Keeps only the first differing pixel, counted along the rows. With 1280 to a
                // row, 2570 is reported as (10, 2).
                first = first < 0 ? i / 4 : first;
            }

            if (differing == 0)
                return;

            // The pictures are written before Assert.Fail, which throws and ends the method.
            Directory.CreateDirectory("artifacts/screens");
            File.WriteAllBytes($"artifacts/screens/changes-{frame}-partly.png", partly.ToPng());
            File.WriteAllBytes($"artifacts/screens/changes-{frame}-fully.png", fully.ToPng());
            var rects = string.Join(", ", changes.Rects.ToArray());
            Assert.Fail(
                $"Frame {frame}: {differing} pixels differ, the first at ({first % 1280}, {first / 1280}); drawn: {rects}");
        }
    }
}
