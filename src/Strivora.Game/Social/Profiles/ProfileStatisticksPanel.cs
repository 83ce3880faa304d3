/*
 * Shows a user's career as a grid of rows that are built anew on each fill. FillDatas destroys the
 * previous user's rows, then AddStatistic makes each new one with buildRow, places it in
 * contentRect and remembers it for the next clearing.
 */
using Strivora.Model.Social;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Social.Profiles;

/// <summary>The six numbers of a user's career.</summary>
internal sealed class ProfileStatisticksPanel : Component
{
    private const float PopStagger = 0.04f;

    public required Func<ProfileStatisticksObject> buildRow;
    public required Node contentRect;

    private readonly List<ProfileStatisticksObject> profileStatisticksObjects = [];

    public void FillDatas(ProfileUserInfo user)
    {
        ClearObjects();
        AddStatistic("cup", user.score, "cups");
        var rank = AddStatistic("rank", user.rank, "rank");
        AddStatistic("totalMatch", user.totalMatch, "matches");
        AddStatistic("totalWin", user.totalWin, "wins");
        AddStatistic("totalGoal", user.totalGoal, "goals");
        AddStatistic("totalAssist", user.totalAssist, "assists");
        // A rank of 0 appears as a dash, written over the "0" that FillStat has already put there.
        if (user.rank == 0)
            rank.statValueText.Text = "-";
    }

    private ProfileStatisticksObject AddStatistic(string headerKey, int value, string icon)
    {
        var row = buildRow().Named(headerKey);
        contentRect.AddChild(row);
        row.FillStat(Language.Translate(headerKey), value, Resources.Load<Sprite>("UI/Statistics/" + icon));
        // The count is read before the row joins the list, so the first row gets 0 and the sixth 5
        // × 0.04 = 0.2.
        profileStatisticksObjects.Add(row.Popping(profileStatisticksObjects.Count * PopStagger));
        return row;
    }

    private void ClearObjects()
    {
        foreach (var row in profileStatisticksObjects)
            row.Node.DestroyNow();
        profileStatisticksObjects.Clear();
    }
}
