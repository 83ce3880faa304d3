using Strivora.Core.Serialization;
using Strivora.Core.Timing;
using Strivora.Engine.Services;
using Strivora.Game.Match.Balls;
using Strivora.Game.Match.Boards;
using Strivora.Game.Match.Cameras;
using Strivora.Game.Match.Pitch;
using Strivora.Game.Match.Players;
using Strivora.Game.Match.Visuals.Stadium;
using Strivora.Game.Preferences;
using Strivora.Game.Scenes;
using Strivora.Model.Characters;
using Strivora.Model.Matches;
using Strivora.Network;
using Strivora.Toolkit.Sounds;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Match.Flow;

/// <summary>
/// The match on this device. It runs the clocks, builds the objects and turns the rules' hooks into banners, sounds
/// and the score board. With <see cref="OfflineMode"/> off it only shows what a game server decides.
/// </summary>
internal partial class MatchController : MatchBase
{
    protected const int FrameRate = 60;
    protected const short CountDownSeconds = MatchLimits.CountDownSeconds;

    private const short TeamBlockSeconds = 5;
    private const float TeamModeInterval = 0.1f;
    private const float WhistleVolume = 0.4f;
    private const float CrowdVolume = 0.05f;
    private const float GoalVolume = 0.5f;
    private const float GoalSoundSeconds = 3;
    private const float GoldenGoalDelay = 2;

    /// <summary>Whether the rules run on this device rather than on a game server.</summary>
    public bool OfflineMode;

    /// <summary>Whether this device ends the periods and delays and reports the result.</summary>
    public bool clientControl;

    /// <summary>Keeps handing control to the Blue player who is nearest to the ball.</summary>
    public bool teamMode;

    private readonly SimpleTimer temaModeTimer = new();
    private CountDownAnnouncement? startCountDownAnouns;
    private ExtraTimeAnnouncement? extraTimeAnouns;
    private Widget? startAnounce;
    private Widget? endAnounce;
    private GoalAnnouncement? goalAnounce;
    private Widget? goldenGoalAnnounce;
    private GameCamera? gameCamera;
    private float goalBannerUntil = float.NegativeInfinity;
    private float endBannerUntil = float.NegativeInfinity;

    /// <summary>The running match, or none.</summary>
    public static MatchController? current { get => field.OrNull(); private set; }

    /// <summary>How long the banners of the match's end still show, the goal that ended it and the full time.</summary>
    public float EndBannersSecondsLeft => MathF.Max(0, endBannerUntil - GameTime.Now);

    /// <summary>Whether a game server drives the running match.</summary>
    public static bool IsHosted => current is { OfflineMode: false };

    /// <summary>Whether the match has pages and a camera. One that has not is played out all the same.</summary>
    protected virtual bool IsShown => true;

    protected override bool EndsPeriods => clientControl;

    protected SoccerAreaGraphicController? PitchGraphics => (soccerArea as SoccerArea)?.graphicController;

    public override void PrepareMatch()
    {
        mvpManager = new MvpManager(this);
        base.PrepareMatch();
        ScoreBoard.ChangeLeftTime(config.matchTime);
    }

    public override void AddSoccerArea(SoccerAreaBase soccerAreaController)
    {
        base.AddSoccerArea(soccerAreaController);
        if (IsShown && gameCamera is null)
            AddCamera(gameCamera = Resources.Spawn(GameCamera.Key).Get<GameCamera>());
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

        FindBanners();
        ShowGameUI();
        if (Settings.FanSoundEffect)
            MatchSound.PlayAlways("atmosphere", CrowdVolume);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        UpdateMatchTime(clientControl);
        UpdateDelays(clientControl);
        if (teamMode && temaModeTimer.Repeat(GameTime.Now, TeamModeInterval) && Ball.current is { } ball)
            (GetNearestPlayer(ball.Node, static player => player.team == TeamType.Blue) as Player)?.SetCurrent();
    }

    protected virtual void AddCamera(GameCamera camera) => camera.SetConfig(soccerArea);

    protected virtual void ShowGameUI()
    {
        MatchPages.ScoreBoard.Open();
        MatchPages.SkillButtons.Open();
        MatchPages.Joystick.Open();
    }

    protected override void MatchResult()
    {
        if (clientControl)
            base.MatchResult();
    }

    protected override void OnChangedFirstDelay(short leftTime) => startCountDownAnouns?.Open(leftTime);

    protected override void OnStartMatch()
    {
        startAnounce?.Open();
        MatchSound.Play("start", WhistleVolume);
    }

    protected override void OnChangedMatchTime(short leftTime) => ScoreBoard.ChangeLeftTime(leftTime);

    protected override void OnChangedTeamScore(TeamType team, short score) => ScoreBoard.ChangeScore(team, score);

    protected override void OnGoal(GoalInfo goalInfo)
    {
        // The goal is announced before its count may end the match, so that the full time waits for it.
        if (!continueMode)
            Celebrate(goalInfo);
        base.OnGoal(goalInfo);
    }

    protected override void OnExtraTimeMatch(short extraTime)
    {
        extraTimeAnouns?.Open(extraTime);
        if (config.goldenGoal)
            goldenGoalAnnounce?.Open(GoldenGoalDelay);
    }

    /// <summary>The full time shows after the banner of a goal that ended the match, not over it.</summary>
    protected override void OnEndMatch()
    {
        var wait = goalAnounce is { IsOpen: true } ? MathF.Max(0, goalBannerUntil - GameTime.Now) : 0;
        endAnounce?.Open(wait);
        endBannerUntil = GameTime.Now + wait + ShowingSeconds(endAnounce);
        MatchSound.Play("end", WhistleVolume);
    }

    /// <summary>How long a banner shows from its opening to the end of its fading.</summary>
    private static float ShowingSeconds(Widget? banner) =>
        banner?.Node.Find<WidgetAnimation>() is { } shown ? shown.openAnimDuration + shown.closeAnimDuration : 0;

    protected override void OnTakeQuickChatMessage(int clientID, string messageKey, QuickMessageType type) =>
        (FindPlayer(clientID) as Player)?.uiController?.ShowQuickChatMessage(messageKey, type);

    private void Celebrate(GoalInfo goalInfo)
    {
        goalAnounce?.Open(goalInfo);
        goalBannerUntil = GameTime.Now + ShowingSeconds(goalAnounce);
        PitchGraphics?.Celebrate(goalInfo.team);
        GameCamera.Shake();
        if (Settings.VibrateToggle)
            Device.Shell.Vibrate();
        if (Settings.InGameSoundEffect)
            SoundManager.Play("goal", GoalVolume, duration: GoalSoundSeconds);
    }

    private void FindBanners()
    {
        startCountDownAnouns = MatchPages.CountDown.Find();
        extraTimeAnouns = MatchPages.ExtraTime.Find();
        startAnounce = MatchPages.Start.Widget;
        endAnounce = MatchPages.End.Widget;
        goalAnounce = MatchPages.Goal.Find();
        goldenGoalAnnounce = MatchPages.GoldenGoal.Widget;
    }
}
