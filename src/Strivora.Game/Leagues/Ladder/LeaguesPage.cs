/*
 * Builds the rows on the first opening, a moment apart, and then marks the player's league and
 * scrolls to it. The first Open starts CreateRows without opening the widget; the routine sets
 * isCreate and calls Open again, which then takes the other branch. Later openings reuse the rows
 * and refresh the mark.
 */
using Strivora.Game.Session;
using Strivora.Toolkit.Controls;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Leagues.Ladder;

/// <summary>Every league with its prizes and its threshold, the best first. It scrolls to the player's.</summary>
internal sealed class LeaguesPage : Widget
{
    private const float BuildSeconds = 0.5f;

    public required Func<LeagueListObject> buildRow;
    public required Node leaguesParent;

    /// <summary>Scrolls the list; the player's own scrolling stops it.</summary>
    public required SliceScrollRect glide;

    private readonly List<LeagueListObject> leagueObjects = [];
    private bool isCreate;

    public override void Open()
    {
        if (isCreate)
        {
            base.Open();
            FindSelfLeague();
        }
        else if (leagueObjects.Count == 0)
        {
            // Skipped once rows have begun to arrive, so that a second Open during the build does
            // not add them twice.
            StartRoutine(CreateRows());
        }
    }

    public void FindSelfLeague()
    {
        var current = MainUser.Instance.leagueManager.League;
        // Needs the finished rows. The index counts from the best league, as the rows do on
        // screen.
        var myLeagueIndex = leagueObjects.FindIndex(row => row.league == current);
        leagueObjects.ForEach(row => row.SetAsNormalLeague());
        leagueObjects[myLeagueIndex].SetAsCurrentLeague();
        glide.MoveToRow(myLeagueIndex, leagueObjects.Count);
    }

    private IEnumerator<Wait> CreateRows()
    {
        WaitingNormal.Instance.Open();
        var leagues = LeagueManager.leagues;
        foreach (var league in leagues.Reverse())
        {
            var row = buildRow().Named(league.leagueSchema.key);
            row.FillData(league);
            leaguesParent.AddChild(row);
            leagueObjects.Add(row);
            // Shares half a second among the leagues: ten of them would wait 0.05 s after each
            // row.
            yield return Wait.Seconds(BuildSeconds / leagues.Count);
        }

        isCreate = true;
        WaitingNormal.Instance.Close();
        Open();
    }
}
