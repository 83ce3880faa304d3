using System.Runtime.InteropServices;
using Strivora.Engine.Drawing;
using Strivora.Engine.Maths;
using Strivora.Engine.Ui;

namespace Strivora.Engine.Tests.Ui;

/// <summary>A window may lend its own pixels, so that frames are drawn where they are shown, with no copy between.</summary>
public sealed class PixelsElsewhereTests : CanvasTest
{
    public PixelsElsewhereTests() => Root.Add(
        Filling(new SolidGraphic { Color = Color.Black }),
        At(10, 10, 20, 20, new SolidGraphic { Color = Red }));

    [Fact]
    public void Frames_land_in_the_lent_pixels_in_full_at_first_and_again_in_full_once_they_move_or_are_lost()
    {
        var (width, height) = ((int)Host.Runtime.ScreenSize.X, (int)Host.Runtime.ScreenSize.Y);
        using var first = new Lent(width, height);
        using var second = new Lent(width, height);
        using var surface = Surface.ForProcessor(1, 1);

        surface.DrawInto(first.Address, first.BytesPerRow, width, height);
        Host.Step();
        Assert.True(Host.Runtime.DrawChanges(surface).IsWhole);
        Assert.Equal((Red, Color.Black), (first.At(20, height - 20), first.At(50, height - 50)));

        // The same pixels again keep what they show.
        surface.DrawInto(first.Address, first.BytesPerRow, width, height);
        Host.Step();
        Assert.True(Host.Runtime.DrawChanges(surface).IsEmpty);

        surface.DrawInto(second.Address, second.BytesPerRow, width, height);
        Host.Step();
        Assert.True(Host.Runtime.DrawChanges(surface).IsWhole);
        Assert.Equal(Red, second.At(20, height - 20));

        // Back in memory of its own, where none of the frames are either.
        surface.Resize(width, height);
        Host.Step();
        Assert.True(Host.Runtime.DrawChanges(surface).IsWhole);
        Assert.Equal(Red, surface.PixelAt(20, height - 20));
    }

    /// <summary>Rows of blue, green, red and alpha bytes that the test keeps, as a window would.</summary>
    private sealed class Lent : IDisposable
    {
        public Lent(int width, int height)
        {
            BytesPerRow = width * 4;
            Address = Marshal.AllocHGlobal(BytesPerRow * height);
            Marshal.Copy(new byte[BytesPerRow * height], 0, Address, BytesPerRow * height);
        }

        public int BytesPerRow { get; }

        public nint Address { get; }

        public Color At(int x, int y)
        {
            var pixel = (y * BytesPerRow) + (x * 4);
            float Byte(int offset) => Marshal.ReadByte(Address, pixel + offset) / 255f;
            return new Color(Byte(2), Byte(1), Byte(0));
        }

        public void Dispose() => Marshal.FreeHGlobal(Address);
    }
}
