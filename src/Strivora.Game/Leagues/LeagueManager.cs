using Strivora.Core.Serialization;
using Strivora.Game.Session;
using Strivora.Model;
using Strivora.Model.Leagues;
using Strivora.Model.Wire;
using Strivora.Network;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;

namespace Strivora.Game.Leagues;

/// <summary>The ladder of leagues, the player's place in the season, and the scoreboards.</summary>
internal sealed class LeagueManager
{
    private const string SpriteFolder = "UI/LeagueCups/";
    private const int BorderCount = 5;

    public readonly UserView view;

    /// <summary>The player's position on the season's board; 0 while they are not on it.</summary>
    public int rank;
    public int seasonID;
    public DateTime seasonStartTime;

    /// <summary>A season has ended, and its closing page has not been shown yet.</summary>
    public bool endSeason;

    /// <summary>The player's final position in the season that ended.</summary>
    public int lastRank;

    private readonly MainUser user;
    private readonly Dictionary<string, IReadOnlyList<LeagueUserInfo>> characterScoreBoardUsers = [];
    private IReadOnlyList<LeagueUserInfo>? scoreboardUsers;

    public LeagueManager(MainUser user)
    {
        this.user = user;
        view = user.RequireView(LeagueWire.View, OnSync);
        view.OnMessage(LeagueWire.Pushes.EndSeason, OnEndSeason);
    }

    public static LeagueFixedValues fixedValues => Ladder.FixedValues;

    /// <summary>From the worst to the best.</summary>
    public static IReadOnlyList<League> leagues => Ladder.Leagues;

    /// <summary>The league in which the account's cups place it.</summary>
    public League League => GetLeagueFromCupCount(user.account.score);

    /// <summary>In seconds.</summary>
    public int RemainingSeasonTime => fixedValues.RemainingSeasonSeconds(seasonStartTime, user.Now);

    private static LeagueLadder Ladder => GameData.Tables.Ladder;

    public static League GetLeagueFromCupCount(int cupCount) => Ladder.GetLeagueFromCupCount(cupCount);

    /// <summary>The two pictures of a league. They share one rectangle, the border behind the cup.</summary>
    public static (Sprite Cup, Sprite Border) GetCupSprites(string key)
    {
        var (name, number) = LeagueLadder.SplitLeagueKey(key);
        var border = $"{SpriteFolder}borders/{Math.Clamp(number, 1, BorderCount)}";
        return (Resources.Load<Sprite>(SpriteFolder + name), Resources.Load<Sprite>(border));
    }

    public static string TranslateLeagueKey(string key)
    {
        var (name, number) = LeagueLadder.SplitLeagueKey(key);
        return number == 0 ? Language.Translate(name) : $"{Language.Translate(name)} {number}";
    }

    /// <summary>Shows the season's board on the league page, fetching it first if need be.</summary>
    public void GetScoreboardUsers()
    {
        if (scoreboardUsers is null)
            Fetch<LeagueUserInfo>(
                LeagueWire.Requests.GetUsersScoreboard, payload: null, rows => scoreboardUsers = rows);
        else
            LoadLeagueUserInfo(scoreboardUsers);
    }

    /// <summary>Shows one character's board on the league page, fetching it first if need be.</summary>
    public void GetCharacterScoreBoard(string characterKey)
    {
        var boards = characterScoreBoardUsers;
        if (boards.TryGetValue(characterKey, out var kept))
            LoadLeagueUserInfo(kept);
        else
            Fetch<CharacterLeagueInfo>(
                LeagueWire.Requests.GetCharacterScoreboard, characterKey, rows => boards[characterKey] = rows);
    }

    /// <summary>Forgets the fetched boards, once they are known to be out of date.</summary>
    public void ResetScoreboard()
    {
        scoreboardUsers = null;
        characterScoreBoardUsers.Clear();
    }

    private static void LoadLeagueUserInfo(IReadOnlyList<LeagueUserInfo> rows) =>
        LeagueController.instance?.scoreBoardPanel.CreateUserList(rows);

    // A reply holds the top of the board, and then the rows around a player who stands further down.
    private void Fetch<TRow>(string request, Packet? payload, Action<IReadOnlyList<LeagueUserInfo>> keep)
        where TRow : LeagueUserInfo, new()
    {
        LeagueController.instance?.scoreBoardPanel.ShowLoading();
        view.Ask(request, payload, reply =>
        {
            if (reply is null)
            {
                LineInfo.Open(Language.Translate("onError"));
                LeagueController.instance?.leaguesPanel.OnBoardFailed();
                return;
            }

            var rows = reply.ReadRecords<TRow>();
            if (reply.ReadBool())
                rows.AddRange(reply.ReadRecords<TRow>());
            keep(rows);
            LoadLeagueUserInfo(rows);
        });
    }

    private void OnSync(Packet packet)
    {
        rank = packet.ReadInt32();
        seasonID = packet.ReadInt32();
        seasonStartTime = packet.ReadDateTime();
    }

    private void OnEndSeason(UserMessage message)
    {
        lastRank = message.Packet.ReadInt32();
        endSeason = true;
    }
}
