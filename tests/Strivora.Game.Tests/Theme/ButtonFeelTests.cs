/*
 * Measures how buttons and pages respond over time, on a headless host whose clock moves only
 * through Run and Step. The button tests send pointer events to the middle of a button and read
 * its light, scale, greyscale and click count; the page test counts frames until the page is
 * opaque. Events are followed by some run time, since the effects are eased in.
 */
using Strivora.Engine.Content;
using Strivora.Engine.Drawing;
using Strivora.Engine.Hosting;
using Strivora.Engine.Inputs;
using Strivora.Engine.Scenes;
using Strivora.Engine.Ui;
using Strivora.Game.Art;
using Strivora.Game.Sounds;
using Strivora.Game.Theme;
using Strivora.Toolkit.Sounds;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Tests.Theme;

public sealed class ButtonFeelTests
{
    [Fact]
    public void A_button_lightens_under_the_pointer_sinks_while_held_and_clicks_when_let_go()
    {
        using var host = new HeadlessHost();
        var clicks = 0;
        var button = Kit.Button("ok", () => clicks++);
        // The sound manager has to be on the stage before the click, because the check for the
        // click sound reads SoundManager.m.
        Stage.Add(GameSounds.BuildManager());
        Stage.Add(Kit.Root("pages", CanvasOrder.Pages, button.At(Alignment.Center).Node));
        host.Run(0.5);
        var light = button.Node.Get<SolidGraphic>();
        var middle = button.Node.Rect.WorldBounds.Center;

        host.Send(InputEvent.PointerMoved(middle));
        host.Run(0.2);
        Assert.True(light.RenderAlpha > 0.1f, $"The light under the pointer is {light.RenderAlpha}.");

        host.Send(InputEvent.PointerDown(middle));
        host.Run(0.3);
        Assert.InRange(button.Node.LocalScale.X, 0.85f, 0.99f);
        // Holding alone must not count: the click comes with the release.
        Assert.Equal(0, clicks);

        host.Send(InputEvent.PointerUp(middle));
        // A single frame is enough for the click, and the sound is looked for while it is still
        // active.
        host.Step();
        Assert.Equal(1, clicks);
        Assert.Contains(SoundManager.m!.activeSounds, sound => sound.key == "click");

        host.Send(InputEvent.PointerMoved(Vector2.Zero));
        host.Run(0.3);
        // Once the pointer has left, both effects must be back at exactly their resting values,
        // not just near them.
        Assert.Equal((0f, 1f), (light.RenderAlpha, button.Node.LocalScale.X));
    }

    [Fact]
    public void A_button_that_cannot_be_used_looks_it_and_neither_lightens_nor_answers()
    {
        using var host = new HeadlessHost();
        var clicks = 0;
        var button = Kit.Button("ok", () => clicks++);
        button.Interactable = false;
        Stage.Add(Kit.Root("pages", CanvasOrder.Pages, button.At(Alignment.Center).Node));
        host.Run(0.5);
        var middle = button.Node.Rect.WorldBounds.Center;

        host.Send(InputEvent.PointerMoved(middle));
        host.Run(0.2);
        // A full click at the spot where the enabled button would answer, so a count of zero means
        // it was refused.
        host.Click(middle);
        host.Run(0.2);

        Assert.Equal(0, clicks);
        Assert.Equal(0, button.Node.Get<SolidGraphic>().RenderAlpha);
        Assert.Equal(1, button.Node.Get<VisibilityGroup>().Greyscale);
    }

    [Fact]
    public void A_page_has_eased_in_within_a_fifth_of_a_second()
    {
        var resources = new ResourceRegistry();
        ArtResources.Register(resources);
        using var host = new HeadlessHost(new RuntimeOptions { Resources = resources });
        var widget = new Widget();
        var page = Kit.Page("shop", Kit.Headline().Showing("Shop"), widget, Kit.Stack());
        Stage.Add(Kit.Root("pages", CanvasOrder.Pages, page));
        host.Run(0.5);

        widget.Open();
        host.Step();
        var body = page.FindChild("SafeArea")!.Get<VisibilityGroup>();
        Assert.InRange(body.Opacity, 0, 0.5f);

        // One frame has already run since opening, so it is taken off to make 0.2 seconds in
        // total.
        host.Step(FramesIn(0.2) - 1);
        Assert.InRange(body.Opacity, 0.99f, 1);

    }

    /// <summary>
    /// Rounds because the division may land just under a whole number; with frames of 1/60 second,
    /// 0.2 seconds gives 12, where a plain cast could give 11.
    /// </summary>
    private static int FramesIn(double seconds) => (int)Math.Round(seconds / HeadlessHost.FrameTime.TotalSeconds);
}
