/*
 * Builds the node tree of the match scene and fills the handles of MatchPages on the way. Parts
 * nested inside a larger layout are taken in separate statements, while the result details and the
 * tooltip are taken inside the list, because Take also passes the page on to its place in the
 * tree.
 */
using Strivora.Game.Match.Saving;
using Strivora.Game.Match.Visuals;
using Strivora.Game.Results.Details;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Scenes;

/// <summary>The match's pages. The match itself is added by whoever has loaded the scene.</summary>
internal static class MatchScene
{
    public static IReadOnlyList<Node> Build()
    {
        var game = MatchPage.Build(out var parts);
        MatchPages.Hud.Take(parts.Hud);
        MatchPages.ScoreBoard.Take(parts.ScoreBoard);
        MatchPages.SkillButtons.Take(parts.SkillButtons);
        MatchPages.Joystick.Take(parts.Joystick);
        MatchPages.SkipTutorial.Take(parts.SkipTutorial);

        // The banners are already inside the game node, so they only need handles and are not
        // listed again below.
        var banners = parts.Banners;
        MatchPages.Announcements.Take(banners.Layer);
        MatchPages.CountDown.Take(banners.CountDown);
        MatchPages.ExtraTime.Take(banners.ExtraTime);
        MatchPages.Start.Take(banners.Start);
        MatchPages.End.Take(banners.End);
        MatchPages.Goal.Take(banners.Goal);
        MatchPages.GoldenGoal.Take(banners.GoldenGoal);

        // The score sits within the details, so only the details are placed in the root.
        var details = ResultDetailsLayout.Build(out var score);
        MatchPages.Result.Take(score);

        return
        [
            Kit.Root(
                PageHistory.RootName,
                CanvasOrder.Pages,
                game,
                MatchPages.ResultDetails.Take(details),
                MatchPages.Tooltip.Take(CommonDialogs.Tooltip())).With(new WidgetHistory()),
            BlackWallLayout.Build(),
        ];
    }
}
