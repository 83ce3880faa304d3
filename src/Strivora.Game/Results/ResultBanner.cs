/*
 * Builds the ribbon with a headline on it, and on Show gives it the translated outcome and a
 * matching colour.
 */
using Strivora.Game.Theme.Shapes;
using Strivora.Model.Matches;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Results;

/// <summary>The ribbon that names a match's outcome, in that outcome's colour.</summary>
internal sealed class ResultBanner(Label text, ShapeGraphic cloth) : Component
{
    public static ResultBanner Build()
    {
        var text = Kit.Headline(size: 62).Named("Result");
        // Gold is a starting colour; Show replaces the whole shape.
        return ResultKit.TopRibbon(text, Palette.Gold, out var cloth).Attach(new ResultBanner(text, cloth));
    }

    public void Show(MatchResult result)
    {
        // The enum member's name doubles as the translation key, so renaming a member also needs a
        // new language entry.
        text.Text = Language.Translate(result.ToString());
        cloth.Shape = new RibbonShape(result switch
        {
            MatchResult.win => Palette.Gold,
            MatchResult.draw => Palette.Purple,
            _ => Palette.Slate,
        });
    }
}
