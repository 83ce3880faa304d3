/*
 * Builds the rating dialog and wires it to a RateUsPanel. Each star sends its position, counted
 * from 1, as the vote, and panel.Later serves both the later button and the dialog itself.
 */
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Home;

/// <summary>The rate prompt: a question over five stars, which light up as far as the pointer.</summary>
internal static class RateUsLayout
{
    public static Page<RateUsPanel> Build()
    {
        var panel = new RateUsPanel();
        // ToArray builds the icons once. A lazy query would make new ones on each pass, and Light
        // would colour stars that are not on the page.
        var stars = Enumerable.Range(0, RateUsPanel.BestVote).Select(_ => Icon("star", 84)).ToArray();
        foreach (var (index, star) in stars.Index())
        {
            star.Named($"Star{index + 1}").Clickable(() => panel.ButtonRateUs(index + 1), out var button);
            // Any state but Normal on the third star lights three and darkens two; Normal lights
            // all five again.
            button.StateChanged += state => Light(stars, state == ControlState.Normal ? stars.Length : index + 1);
        }

        var content = Column(
            Metrics.Margin,
            Paragraph("rateUsInfo", 24),
            Row(Metrics.Gap, stars.Select(star => star.Node)).Align(Alignment.Center),
            Row(0, Button("rateUsLater", panel.Later)).Align(Alignment.Center));
        return Dialog("rateUsPanel", Headline("rateUsTitle", 34), panel, content, panel.Later).AsPage(panel);
    }

    private static void Light(Image[] stars, int count)
    {
        foreach (var (index, star) in stars.Index())
            star.Color = index < count ? Palette.White : Palette.Slate;
    }
}
