/*
 * Fills one ladder row from a League and paints it as an ordinary or the current one. FillData
 * always ends in the ordinary look, so SetAsCurrentLeague must be called after it.
 */
using Strivora.Model.Leagues;
using Strivora.Toolkit.Colours;

namespace Strivora.Game.Leagues.Ladder;

/// <summary>One league on the ladder.</summary>
internal sealed class LeagueListObject : Component
{
    /// <summary>
    /// An index into leagueListColors, after the alternating 0 and 1, so that list needs at least
    /// three entries.
    /// </summary>
    private const int CurrentColor = 2;

    public required LeagueEmblem emblem;
    public required Label nameText;
    public required Label goldRewardText;
    public required Label diamondRewardText;
    public required Label needCupCountText;
    public required SmartColor backgroundColor;

    /// <summary>Tells the player that this is where they stand.</summary>
    public required Node currentMark;

    public League? league { get; private set; }

    public void FillData(League shown)
    {
        var schema = shown.leagueSchema;
        // Set before SetAsNormalLeague, which reads the index from it: league 3 gets colour 1,
        // league 4 colour 0.
        league = shown;
        emblem.Show(schema.key);
        nameText.Text = LeagueManager.TranslateLeagueKey(schema.key);
        goldRewardText.Text = $"{schema.goldPrize}";
        diamondRewardText.Text = $"{schema.gemPrize}";
        needCupCountText.Text = $"{shown.minCupNeedCount}";
        SetAsNormalLeague();
    }

    /// <summary>Gives the row one of two colours, in turn with its neighbours.</summary>
    public void SetAsNormalLeague() => Paint((league?.leagueSchema.index ?? 0) % 2);

    public void SetAsCurrentLeague() => Paint(CurrentColor);

    private void Paint(int color)
    {
        backgroundColor.SetColors(ColorManager.Instance.leagueListColors[color]);
        // The mark follows the colour, so the two cannot disagree after a repaint.
        currentMark.Active = color == CurrentColor;
    }
}
