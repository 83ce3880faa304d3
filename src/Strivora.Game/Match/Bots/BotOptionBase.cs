using System.Diagnostics.CodeAnalysis;
using Strivora.Game.Match.Balls;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Pitch;
using Strivora.Game.Match.Players;
using Strivora.Model.Matches;

namespace Strivora.Game.Match.Bots;

/// <summary>
/// One thing that a bot can decide to do, with the rule that scores it and the queries that rules share.
/// </summary>
internal abstract class BotOptionBase
{
    /// <summary>
    /// Bots aim this far behind the goal line, so that they still face the net when they stand on it.
    /// </summary>
    private const float AimDepth = 1;

    /// <summary>The parts of the option's score. A node may note a target for <see cref="Do"/>.</summary>
    protected readonly List<Func<int>> nodes = [];

    protected Vector3 targetGoalAreaPosition;
    protected Vector3 myGoalAreaPosition;

    /// <summary>
    /// Reports that the option is finished. Until then the controller runs it again at every decision.
    /// </summary>
    protected Action OnDone = () => { };

    private readonly List<PlayerBase> frontEnemies = [];

    /// <summary>The score of the last scoring.</summary>
    public int PriorityValue { get; private set; }

    protected BotController botController { get => field.OrNotSet(); private set; }

    protected PlayerBase Bot => botController.myPlayer;

    protected BallBase Ball => botController.ball;

    protected List<PlayerBase> Mates => botController.teamMatePlayers;

    protected List<PlayerBase> Enemies => botController.enemyTeamPlayers;

    protected Vector3 ToGoal => targetGoalAreaPosition - Bot.Position;

    protected Vector3 ToBall => Ball.Position - Bot.Position;

    protected float GoalDistance => ToGoal.Length();

    protected float OwnGoalDistance => Bot.DistanceTo(myGoalAreaPosition);

    public virtual void Init(BotController botController, Action OnDone)
    {
        this.botController = botController;
        this.OnDone = OnDone;

        // The user may have taken the player over between the controller's start and its preparation.
        if (botController.Enabled)
            Bot.IsBot = true;

        var isBlue = Bot.team == TeamType.Blue;
        myGoalAreaPosition = isBlue ? botController.blueGoalArea : botController.redGoalArea;
        targetGoalAreaPosition = isBlue
            ? botController.redGoalArea + Vector3.UnitX * AimDepth
            : botController.blueGoalArea - Vector3.UnitX * AimDepth;
    }

    public virtual void Do() => OnDone();

    public virtual BotController.MovementOption GetOption() => BotController.MovementOption.None;

    /// <summary>Scores the option afresh.</summary>
    public int Update()
    {
        PriorityValue = 0;
        CollectPriority();
        return PriorityValue;
    }

    /// <summary>Tells whether this option scored strictly higher than another.</summary>
    public bool Comparer(BotOptionBase compared) => PriorityValue > compared.PriorityValue;

    /// <summary>The first of the nearest players to a point; <paramref name="best"/> wins a tie.</summary>
    [return: NotNullIfNotNull(nameof(best))]
    protected static PlayerBase? Nearest(List<PlayerBase> players, Vector3 point, PlayerBase? best = null)
    {
        foreach (var player in players)
        {
            if (best is null || player.DistanceTo(point) < best.DistanceTo(point))
                best = player;
        }

        return best;
    }

    protected virtual void CollectPriority()
    {
        foreach (var node in nodes)
            PriorityValue += node();
    }

    protected void Steer(Vector3 direction) => Bot.inputs.SetJoystickDirection(direction.ToStick());

    protected void Say(string messageKey) => botController.quickChat.Send(messageKey, QuickMessageType.text);

    protected bool CheckHasBall() => Ball.owner == Bot;

    protected bool CheckBallHasMyTeam() => Ball.owner?.team == Bot.team;

    /// <summary>The ball's owner, or the nearest player: on a tie the bot, then an enemy, then a team mate.</summary>
    protected PlayerBase GetNearlestPlayerToBall() =>
        Ball.owner ?? Nearest(Mates, Ball.Position, Nearest(Enemies, Ball.Position, Bot));

    protected PlayerBase GetNearlestTeamMateToBall() =>
        Ball.owner is { } owner && owner.team == Bot.team ? owner : Nearest(Mates, Ball.Position, Bot);

    /// <summary>The enemy who holds the ball, at an unmeasured distance, or else the one nearest to it.</summary>
    protected PlayerBase? GetNearlestEnemyToBall(out float ballDistance)
    {
        var holder = CheckBallHasMyTeam() ? null : Ball.owner;
        var nearest = holder is null ? Nearest(Enemies, Ball.Position) : null;
        ballDistance = nearest?.DistanceTo(Ball) ?? float.MaxValue;
        return holder ?? nearest;
    }

    /// <summary>The enemies in a cone that starts at the ball. The list is good until the next call.</summary>
    protected List<PlayerBase> GetFrontEnemys(Vector3 direction, float distanceLimit, float angleLimit)
    {
        frontEnemies.Clear();
        foreach (var enemy in Enemies)
        {
            var toEnemy = enemy.Position - Ball.Position;
            if (toEnemy.Length() <= distanceLimit && PitchMath.Angle(direction.Planar(), toEnemy.Planar()) < angleLimit)
                frontEnemies.Add(enemy);
        }

        return frontEnemies;
    }

    protected int GetNearEnemyCount(int limit)
    {
        var count = 0;
        foreach (var enemy in Enemies)
        {
            if (enemy.DistanceTo(Bot) < limit)
                count++;
        }

        return count;
    }
}
