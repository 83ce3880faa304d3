/*
 * Builds the home page's league button and keeps its emblem, name and cups in step by comparing
 * the account's score with the last one shown in every late frame.
 */
using Strivora.Game.Session;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Leagues;

/// <summary>The player's league and cups on the home page. It follows the account by itself.</summary>
internal sealed class LeagueButton(LeagueEmblem emblem, Label name, Label cups) : Component
{
    /// <summary>
    /// Null until the first fill, so that a score of 0 also counts as a change and is drawn.
    /// </summary>
    private int? shownCups;

    public static Node Build()
    {
        var emblem = LeagueEmblem.Build(58);
        var name = Text(size: 19).Tinted(Palette.Gold).Align(Alignment.Left).Height(24);
        var cups = Text(size: 23).Named("Cups");
        var lines = Column(0, name, Amount(Icon("cup", 24), cups).Align(Alignment.Left).Height(28));

        return Row(6, emblem, lines.Align(Alignment.Center).Grow()).Named("League Button").Pad(8, 0).Size(192, 68)
            .OnPanel().Clickable(() => LeagueController.instance?.Open()).With(new LeagueButton(emblem, name, cups));
    }

    protected override void OnLateFrame()
    {
        // The score alone is compared because the league is worked out from it.
        if (MainUser.SignedIn is not { } user || user.account.score == shownCups)
            return;

        var key = user.leagueManager.League.leagueSchema.key;
        shownCups = user.account.score;
        emblem.Show(key);
        name.Text = LeagueManager.TranslateLeagueKey(key);
        cups.Text = $"{shownCups}";
    }
}
