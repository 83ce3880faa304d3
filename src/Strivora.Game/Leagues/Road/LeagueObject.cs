using Strivora.Engine.Animation;
using Strivora.Game.Session;
using Strivora.Model.Leagues;
using Strivora.Toolkit.Controls;

namespace Strivora.Game.Leagues.Road;

/// <summary>A league as a station on a road, with a bar on to the next. No page shows the road at present.</summary>
internal sealed class LeagueObject : Component
{
    /// <summary>The bar reaches this far under the two stations that it joins.</summary>
    private const float BarOverlap = 10;

    private static readonly int[] AnimatedLeagues = [5, 8, 11, 14];

    public required Label nameText;
    public required Image iconImage;
    public required Animator animator;
    public required ScrollBar scrollbar;
    public required Node pointer;
    public required ScorePointer scorePointer;
    public required SmartTable smartTable;
    public required LeaguePointAnimationSystem leaguePointAnimationSystem;

    private League? league;

    /// <summary>Shown around the player's league; unless set, the graphic of this node.</summary>
    public Graphic selfLeagueBorder { get => field ??= Node.Get<Graphic>(); init; }

    public void SetDatas(League shown, Sprite cupIcon)
    {
        Node.Active = true;
        league = shown;
        iconImage.Sprite = cupIcon;
        nameText.Text = shown.leagueSchema.key;
        if (AnimatedLeagues.Contains(shown.leagueSchema.index))
            animator.Trigger("play");
        UpdateDatas();
    }

    public void UpdateDatas()
    {
        if (league is null)
            return;

        var stepsAbovePlayer = league.leagueSchema.index - MainUser.Instance.leagueManager.League.leagueSchema.index;
        var isCurrent = stepsAbovePlayer == 0;
        selfLeagueBorder.Enabled = isCurrent;
        scrollbar.Node.Active = !league.IsBestLeague;
        if (league.IsBestLeague)
            return;

        pointer.Active = scorePointer.Node.Active = isCurrent;
        scrollbar.Node.Rect.Height = smartTable.cellHeightConfig.space + BarOverlap;
        if (!isCurrent)
            scrollbar.Value = stepsAbovePlayer < 0 ? 1 : 0;
        leaguePointAnimationSystem.Run();
    }
}
