using Strivora.Core.Timing;
using Strivora.Game.Match.Balls;
using Strivora.Game.Match.Bots.Moves;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Players;
using Strivora.Model.Matches;

namespace Strivora.Game.Match.Bots;

/// <summary>
/// Plays a player that the user does not steer, and is enabled exactly while it does. On two think timers it scores
/// its movement and skill options and carries out the best, through the same inputs as the user's controls.
/// </summary>
internal sealed partial class BotController : Component
{
    private const int MaxSelectorRoutines = 3;
    private const int WandererPercent = 50;

    /// <summary>How many marker routines are running, over all bots.</summary>
    private static readonly Global<int> selectorCount = new(() => 0);

    public readonly List<PlayerBase> teamMatePlayers = [];
    public readonly List<PlayerBase> enemyTeamPlayers = [];
    public readonly List<BotOptionBase> movementOptions = [];
    public readonly List<BotSkillOption> skillOptions = [];
    public Vector3 blueGoalArea;
    public Vector3 redGoalArea;
    public BotConfigSchema config = new();

    /// <summary>The kind of the movement carried out last.</summary>
    public MovementOption currentMovementOption;

    /// <summary>A debugging switch: a frozen bot stops thinking.</summary>
    public bool freezeMode;

    /// <summary>Set once the bot's player has had the ball.</summary>
    public bool acrobasi;

    private readonly TimerPro moveiQLimitTimer = new();
    private readonly TimerPro skillQLimitTimer = new();
    private readonly SimpleTimer selectorTimer = new();
    private BotOptionBase? selectedMovementOption;
    private BotSkillOption? selectedSkillOption;
    private bool movementOptionIsReady;
    private bool skillOptionIsReady;
    private bool isPrepared;

    public PlayerBase myPlayer => field ??= Node.Get<PlayerBase>();

    public QuickChatBot quickChat => field ??= Node.Get<QuickChatBot>();

    public BallBase ball { get => field.OrNotSet(); private set; }

    protected override void OnStart()
    {
        RestSelector();
        selectorCount.Value = 0;
        StartRoutine(LateStart());
    }

    protected override void OnFrame()
    {
        if (!isPrepared || freezeMode || GameTime.Scale == 0 || myPlayer.match.state == MatchBase.State.WaitForPlayers)
            return;

        if (!myPlayer.match.enableGoal)
            GoalQuickChatReaction();
        if (moveiQLimitTimer.Repeat(TimeType.Milisecond, config.moveThinkDelay))
            CheckMovementOption();
        if (skillQLimitTimer.Repeat(TimeType.Milisecond, config.skillThinkDelay))
            CheckSkillOption();
        if (selectorTimer.Done(GameTime.Now) && myPlayer.ball is null && selectorCount.Value < MaxSelectorRoutines)
            StartRoutine(Selector());
    }

    /// <summary>The option with the highest score above 0, the earlier one on a tie.</summary>
    private static T? Choose<T>(List<T> options)
        where T : BotOptionBase
    {
        T? choice = null;
        foreach (var option in options)
        {
            if (option.Update() > 0 && (choice is null || option.Comparer(choice)))
                choice = option;
        }

        return choice;
    }

    /// <summary>
    /// Waits for the end of the frame, when every player of the match is in place, and prepares. On a practice pitch
    /// without a ball it waits for one.
    /// </summary>
    private IEnumerator<Wait> LateStart()
    {
        yield return Wait.EndOfFrame;
        if (myPlayer.match.balls.Count == 0)
            yield return Wait.Until(() => myPlayer.match.balls.Count > 0);
        try
        {
            Prepare();
        }
        catch (Exception failure)
        {
            Log.Error($"A bot could not be prepared and will stand still: {failure.Message}");
        }
    }

    private void Prepare()
    {
        var match = myPlayer.match;
        ball = match.balls[0];
        teamMatePlayers.AddRange(match.players.Where(player => player.team == myPlayer.team && player != myPlayer));
        enemyTeamPlayers.AddRange(match.players.Where(player => player.team != myPlayer.team));
        blueGoalArea = match.soccerArea.GoalCentre(TeamType.Blue);
        redGoalArea = match.soccerArea.GoalCentre(TeamType.Red);
        config = BotConfigs.GetConfig(myPlayer.userInfo.level);
        PrepareMovementOptions();
        PrepareSkillOptions();
        isPrepared = true;
    }

    private void PrepareMovementOptions()
    {
        // The order settles ties.
        movementOptions.AddRange(new PressBallOption(), new GoForward(), new BeGoalKeeper());
        movementOptions.AddRange(new RunForPass(), new GoMarkaj(), new LookingForPass());
        if (Chance.Range(0, 100) < WandererPercent)
            movementOptions.Add(new GoRandomDirection());
        movementOptions.Add(new GoBack());

        foreach (var option in movementOptions)
            option.Init(this, OnDoneMovomentOption);
        movementOptionIsReady = true;
    }

    private void PrepareSkillOptions()
    {
        skillOptions.AddRange(
            myPlayer.skillController.skills.Select(skill => skill.GetBotOption()).OfType<BotSkillOption>());
        foreach (var option in skillOptions)
            option.Init(this, OnDoneSkillOption);
        skillOptionIsReady = true;
    }

    private void OnDoneMovomentOption() => movementOptionIsReady = true;

    private void OnDoneSkillOption() => skillOptionIsReady = true;

    /// <summary>An option that has not reported done runs again without a new scoring.</summary>
    private void CheckMovementOption()
    {
        if (movementOptionIsReady)
            selectedMovementOption = Choose(movementOptions);
        if (selectedMovementOption is null)
            return;

        movementOptionIsReady = false;
        selectedMovementOption.Do();
        currentMovementOption = selectedMovementOption.GetOption();
    }

    private void CheckSkillOption()
    {
        if (myPlayer.match.delayTimer.state != MatchBase.MatchTimer.State.None)
            return;

        if (skillOptionIsReady)
            selectedSkillOption = Choose(skillOptions);
        if (selectedSkillOption is null)
            return;

        skillOptionIsReady = false;
        selectedSkillOption.Do();
    }

    private void GoalQuickChatReaction()
    {
        var match = myPlayer.match;
        if (match.goalInfos.Count == 0)
            return;

        var isScorer = match.goalInfos[^1].goallerUser?.accountId == myPlayer.userInfo.accountId;
        var emoji = match.lastGoalTeam == myPlayer.team
            ? (isScorer ? "Laugh" : "Cong")
            : (isScorer ? "Cry" : "Angry");
        quickChat.Send(emoji, QuickMessageType.emoji);
    }

    /// <summary>Flashes the player's marker a few times, as a user calling for the ball would.</summary>
    private IEnumerator<Wait> Selector()
    {
        selectorCount.Value++;
        for (var flashes = Chance.Range(1, 4); flashes > 0; flashes--)
        {
            myPlayer.Selector();
            yield return Wait.Seconds(Chance.Range(0.3f, 0.6f));
        }

        RestSelector();
        selectorCount.Value--;
    }

    private void RestSelector() => selectorTimer.Set(GameTime.Now, Chance.Range(1, 20));
}
