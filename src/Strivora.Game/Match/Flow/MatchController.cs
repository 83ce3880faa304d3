using Strivora.Core.Serialization;
using Strivora.Core.Timing;
using Strivora.Game.Match.Balls;
using Strivora.Game.Match.Pitch;
using Strivora.Game.Match.Players;
using Strivora.Model.Characters;
using Strivora.Model.Matches;
using Strivora.Network;

namespace Strivora.Game.Match.Flow;

/// <summary>
/// The match on this device. It runs the clocks, builds the objects and turns the rules' hooks into banners, sounds
/// and the score board. With <see cref="OfflineMode"/> off it only shows what a game server decides.
/// </summary>
internal partial class MatchController : MatchBase
{
    protected const int FrameRate = 60;
    protected const short CountDownSeconds = 3;

    private const short TeamBlockSeconds = 5;
    private const float TeamModeInterval = 0.1f;
    private const float WhistleVolume = 0.4f;

    /// <summary>Whether the rules run on this device rather than on a game server.</summary>
    public bool OfflineMode;

    /// <summary>Whether this device ends the periods and delays and reports the result.</summary>
    public bool clientControl;

    /// <summary>Keeps handing control to the Blue player who is nearest to the ball.</summary>
    public bool teamMode;

    private readonly SimpleTimer temaModeTimer = new();

    /// <summary>The running match, or none.</summary>
    public static MatchController? current { get => field.OrNull(); private set; }

    /// <summary>Whether a game server drives the running match.</summary>
    public static bool IsHosted => current is { OfflineMode: false };

    /// <summary>Whether the match has pages and a camera. One that has not is played out all the same.</summary>
    protected virtual bool IsShown => true;

    public override void PrepareMatch()
    {
        mvpManager = new MvpManager(this);
        base.PrepareMatch();
    }

    public override void AddSoccerArea(SoccerAreaBase soccerAreaController)
    {
        base.AddSoccerArea(soccerAreaController);
        // WIRE: if (IsShown && gameCamera is null) AddCamera(gameCamera = Resources.Spawn("GameCamera").Get<GameCamera>()), which calls camera.SetConfig(soccerArea)
    }

    public override void SendQuickChatMessage(int clientID, string messageKey, QuickMessageType type)
    {
        if (OfflineMode)
            OnTakeQuickChatMessage(clientID, messageKey, type);
        else
            SendToServer(new Packet().Write(clientID).Write(messageKey).Write(type));

        void SendToServer(Packet message) => view?.Send(ChannelType.reliable, "OnSendQuickChatMessage", message);
    }

    /// <summary>Builds the packaged pitch with spawn points for both teams, and adds it to the match.</summary>
    public SoccerArea SpawnPitch(int blueTeamCount, int redTeamCount)
    {
        var pitch = Resources.Spawn(MatchBodies.PitchKey).Get<SoccerArea>();
        pitch.teamBlockDelay = TeamBlockSeconds;
        pitch.CalculateSpawnGrids(blueTeamCount, redTeamCount);
        AddSoccerArea(pitch);
        return pitch;
    }

    public Ball SpawnBall() => AddBall(Resources.Spawn(MatchBodies.BallKey).Get<Ball>());

    /// <summary>Builds a packaged player and adds it to the match. It is complete once it has started.</summary>
    public Player SpawnPlayer(TeamType team, MatchUserInfo userInfo, bool setSpawnPosition = true)
    {
        var player = Resources.Spawn(MatchBodies.PlayerKey).Get<Player>();
        player.userInfo = userInfo;
        return AddPlayer(team, player, setSpawnPosition);
    }

    /// <summary>
    /// The identity of a player whose character belongs to no account: only its key and level matter.
    /// </summary>
    public static MatchUserInfo NewUser(
        int accountId, string userName, string characterKey, byte level, byte avatarID) => new()
    {
        accountId = accountId,
        userName = userName,
        avatarID = avatarID,
        level = level,
        characterInfo = new CharacterInfo(5, characterKey, level, 5, 10),
    };

    /// <summary>Takes the times and the goal target of the first game mode, which every match is played by.</summary>
    protected void ReadRules()
    {
        var rules = MatchTables.Row("GameModes");
        config.matchTime = rules.GetValue("matchTime");
        config.extraTime = rules.GetValue("extraTime");
        config.goldenGoal = rules.GetValue("goldGoal");
        config.targetGoal = rules.GetValue("targetGoal");
    }

    protected override void OnCreate() => current = this;

    protected override void OnStart()
    {
        if (!OfflineMode)
            OpenView();
        if (!IsShown)
            return;

        // WIRE: find startCountDownAnouns, extraTimeAnouns, startAnounce, endAnounce, goalAnounce, goldenGoalAnnounce under "pages/game/announcement"
        ShowGameUI();
        // WIRE: if (Settings.fanSoundEffect) MatchSound.PlayAlways("atmosphere", 0.05f)
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        UpdateMatchTime(clientControl);
        UpdateDelays(clientControl);
        if (teamMode && temaModeTimer.Repeat(GameTime.Now, TeamModeInterval) && Ball.current is { } ball)
            (GetNearestPlayer(ball.Node, static player => player.team == TeamType.Blue) as Player)?.SetCurrent();
    }

    protected virtual void ShowGameUI()
    {
        // WIRE: open "pages/game/gameUI/scoreBoard", "pages/game/gameUI/skillButtons", "pages/game/gameUI/joystick"
    }

    protected override void MatchResult()
    {
        if (clientControl)
            base.MatchResult();
    }

    protected override void OnChangedFirstDelay(short leftTime)
    {
        // WIRE: startCountDownAnouns?.Open(leftTime)
    }

    protected override void OnStartMatch()
    {
        // WIRE: startAnounce?.Open()
        MatchSound.Play("start", WhistleVolume);
    }

    protected override void OnChangedMatchTime(short leftTime)
    {
        // WIRE: ScoreBoard.ChangeLeftTime(leftTime)
    }

    protected override void OnChangedTeamScore(TeamType team, short score)
    {
        // WIRE: ScoreBoard.ChangeScore(team, score)
    }

    protected override void OnGoal(GoalInfo goalInfo)
    {
        base.OnGoal(goalInfo);
        if (continueMode)
            return;

        // WIRE: goalAnounce?.Open(goalInfo)
        // WIRE: if (Settings.vibrateToggle) Device.Shell.Vibrate()
        // WIRE: sound "goal" at 0.5, pitch 1, for 3 s, with Settings.inGameSoundEffect
    }

    protected override void OnExtraTimeMatch(short extraTime)
    {
        // WIRE: extraTimeAnouns?.Open(extraTime); if (config.goldenGoal) goldenGoalAnnounce opens 2 s later
    }

    protected override void OnEndMatch()
    {
        // WIRE: endAnounce?.Open()
        MatchSound.Play("end", WhistleVolume);
    }

    protected override void OnTakeQuickChatMessage(int clientID, string messageKey, QuickMessageType type)
    {
        // WIRE: (FindPlayer(clientID) as Player)?.uiController?.ShowQuickChatMessage(messageKey, type)
    }
}
