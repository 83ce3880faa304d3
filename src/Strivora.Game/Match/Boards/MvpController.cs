using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Players;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Match.Boards;

/// <summary>Ranks the user's team by its MVP points during the match.</summary>
internal sealed class MvpController : Component
{
    public required Node content;

    /// <summary>By account id, in the order of their making.</summary>
    private readonly OrderedDictionary<int, ScoreInfo> scoreInfos = [];

    public static MvpController? instance { get => field.OrNull(); private set; }

    private Widget widget => Node.Get<Widget>();

    /// <summary>
    /// Opens the board, and gives a row to each player of the controlled player's team who has none yet.
    /// </summary>
    public void Show()
    {
        widget.Open();
        foreach (var player in MatchController.current?.players ?? [])
        {
            var id = player.userInfo.accountId;
            if (player.team != Player.current?.team || scoreInfos.ContainsKey(id))
                continue;

            scoreInfos[id] = Resources.Spawn(ScoreInfo.Key, content).Get<ScoreInfo>();
            scoreInfos[id].Init(id, player.userInfo.userName, player.mvpScore);
        }

        Rank();
    }

    public void Hide() => widget.Close();

    /// <param name="key">The award that brought the change.</param>
    public void UpdateScore(int id, float score, string key)
    {
        if (!scoreInfos.TryGetValue(id, out var row))
            return;

        row.SetScore(score, key);
        Rank();
    }

    protected override void OnCreate() => instance = this;

    private void Rank()
    {
        foreach (var row in scoreInfos.Values.OrderByDescending(static row => row.CurrentScore))
            row.Node.MoveToLast();
    }
}
