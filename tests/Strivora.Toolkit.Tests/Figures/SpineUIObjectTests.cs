/*
 * Checks a skeleton figure made of several graphics, with a white square as its skeleton so that
 * any tint can be read from one pixel. One test follows clip completions through playing and
 * queueing, the other draws the stage and looks at the centre.
 */
using Strivora.Engine.Animation;
using Strivora.Engine.Drawing;
using Strivora.Toolkit.Colours;
using Strivora.Toolkit.Figures;

namespace Strivora.Toolkit.Tests.Figures;

public sealed class SpineUIObjectTests : StageFixture
{
    private static readonly Skeleton WhiteSquare = new(
        Sprite.FromSvg("""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10" width="10" height="10">
              <g id="body"><rect width="10" height="10" fill="#FFFFFF"/></g>
            </svg>
            """),
        new Rig(new Vector2(5)).Clip("idle", new SkeletonClip(1)).Clip("ready", new SkeletonClip(1)));

    [Fact]
    public void All_six_graphics_play_together_and_report_each_completion_once()
    {
        var figure = Add(new SpineUIObject { skeletonDataAsset = WhiteSquare, outline = true });
        figure.ReDraw();

        figure.Play("idle", isLoop: true, Hear("idle"));
        Host.Run(1.5);
        // Both clips last one second. At 1.5 seconds "idle" has completed once; the queued clip
        // waits for the running round to end at 2, the second "idle", and completes at 3, before
        // the 3.5 seconds are over. Six graphics play, yet each completion is heard once.
        figure.AddToQueue("ready", OnComplete: Hear("ready"));
        Host.Run(2);

        Assert.Equal(["idle", "idle", "ready"], Heard);
        var playing = figure.Node.FindAllInChildren<SkeletonGraphic>().Select(graphic => graphic.Track.Current);
        Assert.Equal(Enumerable.Repeat("ready", 6), playing);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_passive_tint_covers_the_figure_until_it_is_taken_off(bool outline)
    {
        var blue = new Color(0, 0, 1);
        Add(new ColorManager { spineCharacterPassiveColor = blue });
        var figure = Add(new SpineUIObject { skeletonDataAsset = WhiteSquare, outline = outline });

        figure.SetPassive();
        Assert.Equal(blue, ColorInTheMiddle());
        figure.SetDefault();
        Assert.Equal(Color.White, ColorInTheMiddle());
    }

    private Color ColorInTheMiddle()
    {
        // The step lets the new tint reach the graphics before the surface is drawn.
        Host.Step();
        using var surface = Host.Draw();
        return surface.PixelAt(640, 360);
    }
}
