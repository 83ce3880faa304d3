/*
 * Adds a league's cup and name to the counting ring. FillData stores the coming league and score
 * but shows the current league, and UpdateTargetValue then starts the count. When the inherited
 * frame step finds the first ring full, it calls Up, which swaps in the next league.
 */
using Strivora.Game.Leagues;
using Strivora.Game.Session;
using Strivora.Model.Leagues;

namespace Strivora.Game.Results.Cups;

/// <summary>A ring of progress around a league's cup, which becomes the next league's when the ring is full.</summary>
internal sealed class LeagueProgressDisplay : CircleProgressDisplay
{
    public required Image leagueCupIcon, leagueBorderIcon;
    public required Label leagueName;

    private int nextScore;
    private int nextLeagueID;

    public void FillData(int nextLeague, int scoreAfter)
    {
        Node.Active = true;
        (nextLeagueID, nextScore) = (nextLeague, scoreAfter);
        Show(MainUser.Instance.leagueManager.League);
    }

    public void UpdateTargetValue() => UpdateTargetValue(nextScore);

    public override void SetFullValue(int nextFullValue)
    {
        // Saved before the base call overwrites it, as the second ring is measured from the old
        // limit.
        lastFullValue = fullValue;
        base.SetFullValue(nextFullValue);
    }

    public override void Up()
    {
        base.Up();
        Show(LeagueManager.leagues[nextLeagueID]);
    }

    private void Show(League league)
    {
        leagueName.Text = league.leagueSchema.key;
        (leagueCupIcon.Sprite, leagueBorderIcon.Sprite) = LeagueManager.GetCupSprites(league.leagueSchema.key);
    }
}
