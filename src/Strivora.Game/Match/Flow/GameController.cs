/*
 * Runs a match on the device and keeps a stored record of it. OnStart calls Init, which reads the
 * rules, spawns the pitch and the ball, and then either resumes the stored match or draws bots for
 * a new one. Init links the record, matchData, to this controller and saves it; after that it is
 * saved every second until the end, and also at goals and at the end itself. While Resume runs,
 * continueMode holds back the saves of the goal and end hooks.
 */
using System.Globalization;
using Strivora.Core.Database;
using Strivora.Core.Timing;
using Strivora.Engine.Hosting;
using Strivora.Game.Match.Boards;
using Strivora.Game.Match.Players;
using Strivora.Game.Match.Saving;
using Strivora.Game.Preferences;
using Strivora.Game.Session;
using Strivora.Model.Characters;
using Strivora.Model.Content;
using Strivora.Model.Matches;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Match.Flow;

/// <summary>
/// The match that the lobby starts: the user and two bots against three bots, all run on this device.
/// </summary>
internal sealed partial class GameController : MatchController
{
    /// <summary>The key of the packaged object that carries this controller.</summary>
    public const string Key = "Game";

    private const int TeamSize = 3;
    private const int BotCount = 2 * TeamSize - 1;
    /// <summary>
    /// Avatars are numbered 0 to 19. Without the user's own, 19 are left for five bots; if fewer
    /// than five were left, the draw would fail on an empty list.
    /// </summary>
    private const int AvatarCount = 20;

    /// <summary>Bots cannot hand control on, which is this character's skill.</summary>
    private const string UserOnlyCharacter = "Tobiel";

    /// <summary>Below this many cups, every other match has a bot that goes by a newcomer's name.</summary>
    private const int NewcomerCups = 100;

    private const int NewcomerNumbers = 10000;
    private const float MvpBoardDelay = 0.1f;

    private MvpController? mvpController;

    public static GameController? instance { get => field.OrNull(); private set; }

    /// <summary>Draws cells from distinct rows, and takes those rows out of the list.</summary>
    public static string[] GetRandomCells(List<Row> rows, string columnName, int count)
    {
        // Checked before any row is taken, so the caller's list is untouched when this throws.
        if (rows.Count < count)
            throw new InvalidOperationException($"A match needs {count} rows to draw \"{columnName}\" from.");

        var cells = new string[count];
        for (var i = 0; i < count; i++)
        {
            var index = Chance.Range(0, rows.Count);
            cells[i] = rows[index].GetValue<string>(columnName) ?? "";
            rows.RemoveAt(index);
        }

        return cells;
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void OnStart()
    {
        Screen.TargetFrameRate = FrameRate;
        base.OnStart();
        Init();
        mvpController = MvpController.instance;
        CallLater(ShowMvpBoard, MvpBoardDelay);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Only the periodic saves stop at the end. The decided result is written by OnEndMatch or,
        // when a resume finds the match already over, by Init.
        if (state != State.Ended && saveUpdateTimer.Repeat(TimeType.Second, 1))
            SaveMatch();
    }

    protected override void OnGoal(GoalInfo goalInfo)
    {
        base.OnGoal(goalInfo);
        // Resume plays the goals of the time away through this hook, before the record is linked
        // to this controller. Init saves once when the rebuild is done.
        if (!continueMode)
            SaveMatch();
    }

    // Kept as decided, so that a game closed before the server has answered comes back to this result.
    protected override void OnEndMatch()
    {
        base.OnEndMatch();
        if (!continueMode)
            SaveMatch();
    }

    private static string[] DrawBotNames(MainUser user)
    {
        var table = QorDB.Require(DatabaseNames.TextDB).RequireTable("Names");
        // The spread copies the rows, because GetRandomCells removes what it draws and the table
        // must keep its own.
        var names = GetRandomCells([.. table.rows], "value", BotCount);
        if (user.account.score < NewcomerCups && Chance.Range(0, 100) < 50)
        {
            // The number lies above the user's own id: for id 500 the range starts at 501 and is
            // bounded by 10500. The name replaces one of those already drawn, so the count stays
            // the same.
            var number = Chance.Range(user.UserID + 1, user.UserID + NewcomerNumbers);
            names[Chance.Range(0, BotCount)] = string.Create(CultureInfo.InvariantCulture, $"Player{number}");
        }

        return names;
    }

    private static string[] DrawBotCharacters(string userCharacter)
    {
        // FindAll builds a new list, so the draw does not empty the table. The first cell has to
        // be the "key" column for the exclusions to match what is drawn.
        var rows = MatchTables.Table("Characters").rows.FindAll(
            row => row.cells[0] != userCharacter && row.cells[0] != UserOnlyCharacter);
        return GetRandomCells(rows, "key", BotCount);
    }

    /// <summary>Faces for the bots that nobody else on the pitch wears.</summary>
    private static byte[] DrawBotAvatars(byte userAvatar)
    {
        var left = Enumerable.Range(0, AvatarCount).Select(avatar => (byte)avatar).Where(avatar => avatar != userAvatar).ToList();
        var drawn = new byte[BotCount];
        for (var i = 0; i < BotCount; i++)
        {
            var index = Chance.Range(0, left.Count);
            drawn[i] = left[index];
            left.RemoveAt(index);
        }

        return drawn;
    }

    private void Init()
    {
        ReadRules();
        // Set after ReadRules, so that the countdown's length stands whatever the rules gave.
        config.firstDelay = CountDownSeconds;
        clientControl = true;
        SpawnPitch(TeamSize, TeamSize);
        SpawnBall();

        // Null stands for no record as well as an unreadable one. The age is not tested here:
        // CheckMatch does that and clears a stale record, so it has to run beforehand for the
        // resume window to count.
        matchData = LoadMatch();
        if (matchData is null)
            matchData = BeginNewMatch(MainUser.Instance);
        else
            Resume(matchData);

        // The link comes before the save, for a new match and a resumed one alike. Saving now
        // means that a match closed within its first second can still be found.
        matchData.match = this;
        SaveMatch();
    }

    private MatchData BeginNewMatch(MainUser user)
    {
        // Both clocks are recorded, since AgeOf and TimeGoneBy use the server's times where the
        // record has them and the device's otherwise.
        var data = new MatchData
        {
            matchID = user.lobbyManager.matchID,
            startTime = GameTime.LocalNow,
            serverStartTime = user.Now,
            grassIndex = Chance.Range(1, AreaSelected.GrassCount + 1),
        };
        // The random index stands only if the user chose the random grass. It is kept in the
        // record so that Resume lays the same floor.
        if (AreaSelected.index != AreaSelected.RandomGrass)
            data.grassIndex = AreaSelected.index;
        ChangeFloor(data.grassIndex);

        var character = user.characterManager.CurrentCharacter;
        var league = user.leagueManager.League.leagueSchema;
        var (name, avatarID) = (user.account.name, user.account.avatarID);
        Enter(CreatePlayer(TeamType.Blue, user.UserID, character.key, name, character.level, avatarID, true));

        var names = DrawBotNames(user);
        var characters = DrawBotCharacters(character.key);
        var avatars = DrawBotAvatars(avatarID);
        for (var i = 0; i < BotCount; i++)
        {
            // The user already fills one blue place, so i = 0 and 1 go to blue and 2 to 4 to red.
            var (team, level) = i < TeamSize - 1
                ? (TeamType.Blue, league.blueBotLevel)
                : (TeamType.Red, league.redBotLevel);
            // Bots take the ids after the user's: 501 to 505 for user 500. They must differ from
            // the user's id, by which RandomGoal tells bots apart.
            Enter(CreatePlayer(team, user.UserID + i + 1, characters[i], names[i], level, avatars[i], isCurrent: false));
        }

        PrepareMatch();
        return data;

        // The entry is given a reference to the live player, and no values are copied into it
        // here.
        void Enter(Player player) => data.Team(player.team).Add(new MatchData.PlayerData { player = player });
    }

    private Player CreatePlayer(
        TeamType team, int id, string characterName, string userName, byte level, byte avatarID, bool isCurrent)
    {
        var player = SpawnPlayer(team, NewUser(id, userName, characterName, level, avatarID));
        // New and resumed players both come through here. The flags are set before Start, so that
        // it runs with them in place.
        player.IsBot = !isCurrent;
        player.isMinePlayer = isCurrent;
        player.Start();
        return player;
    }

    private void ChangeFloor(int grassIndex) => PitchGraphics?.ChangeFloor(grassIndex);

    private void ShowMvpBoard() => mvpController?.Show();
}
