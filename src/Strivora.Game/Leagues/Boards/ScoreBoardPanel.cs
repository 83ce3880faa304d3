using Strivora.Game.Session;
using Strivora.Model.Leagues;
using Strivora.Toolkit.Controls;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Leagues.Boards;

/// <summary>The rows of a scoreboard, with tabs that scroll to the player's row and to the top.</summary>
internal sealed class ScoreBoardPanel : Component
{
    private const int SelfTab = 0;
    private const float ScrollDelaySeconds = 0.1f;

    /// <summary>How many rows further down the scrolling takes a row to lie that comes after the separator.</summary>
    private const int SeparatorRows = 3;

    public required TabButtonSystem tabButton;
    public required Func<ScoreBoardUserObject> buildRow;
    public required Node content;

    /// <summary>The separator, shown where the ranks jump.</summary>
    public required Node space;
    public required SliceScrollRect glide;
    public required LoadingLeagueUsers loading;

    /// <summary>Stands in the place of the rows while there are none, with the reason in its text.</summary>
    public required Node note;
    public required Label noteText;

    public required Color selfColor, normalColor;

    /// <summary>Heads the column of season prizes, while the rows show them.</summary>
    public Node? prizeHeading;

    private readonly List<ScoreBoardUserObject> scoreBoardUsers = [];
    private int selfIndex;

    /// <summary>Replaces the rows, and soon after scrolls to the player's.</summary>
    public void CreateUserList(IReadOnlyList<LeagueUserInfo> userInfos)
    {
        if (userInfos.Count == 0)
        {
            ShowNote("boardEmpty");
            return;
        }

        Refresh();
        var previousRank = 0;
        foreach (var user in userInfos)
        {
            AddRow(user, followsOn: user.rank == previousRank + 1);
            previousRank = user.rank;
        }

        // A board of one leaves most of the page empty: it says why, below the player's row.
        if (userInfos.Count == 1)
        {
            noteText.Text = Language.Translate("boardAlone");
            note.Active = true;
        }

        prizeHeading?.Active = scoreBoardUsers.Exists(static row => row.rewardPart.Active);
        CallLater(InvokeShow, ScrollDelaySeconds);
    }

    public void ShowLoading()
    {
        Refresh();
        loading.Open();
    }

    public void ShowNote(string key)
    {
        Refresh();
        noteText.Text = Language.Translate(key);
        note.Active = true;
    }

    /// <summary>Leaves the board blank.</summary>
    public void Refresh()
    {
        ClearList();
        loading.Close();
        note.Active = false;
    }

    public void OnRise(int index)
    {
        if (index == SelfTab)
            ShowSelfPosition();
        else
            ShowBest100User();
    }

    public void ShowSelfPosition() => glide.MoveToRow(selfIndex, scoreBoardUsers.Count);

    public void ShowBest100User() => glide.MoveToRow(0, scoreBoardUsers.Count);

    protected override void OnCreate() => tabButton.Init(OnRise);

    private void InvokeShow() => tabButton.Show(SelfTab);

    private void ClearList()
    {
        foreach (var row in scoreBoardUsers)
            row.Node.DestroyNow();
        scoreBoardUsers.Clear();
        space.Active = false;
        selfIndex = 0;
    }

    private void AddRow(LeagueUserInfo user, bool followsOn)
    {
        var row = buildRow();
        row.SetData(user, normalColor);
        if (user.accountId == MainUser.Instance.account.id)
        {
            row.SetSelf(selfColor);
            selfIndex = scoreBoardUsers.Count + (space.Active ? SeparatorRows : 0);
        }

        if (!followsOn)
        {
            space.Active = true;
            space.MoveToLast();
        }

        content.AddChild(row);
        scoreBoardUsers.Add(row);
    }
}
