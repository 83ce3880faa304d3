using Strivora.Game.Match.Balls;
using Strivora.Game.Match.Bots;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.TimedEffects;
using Strivora.Model.Matches;

namespace Strivora.Game.Match.Players;

/// <summary>One player on the pitch: his stats, his counters and the three directions that follow his stick.</summary>
internal abstract class PlayerBase : MatchObject, IAuras
{
    /// <summary>How much further than elsewhere a player may go in line with a goal before he is out.</summary>
    private const float GoalMouthAllowance = 5;

    public readonly Direction moveDirection = new();
    public readonly Direction skillDirection = new();
    public readonly Direction ballDirection = new();

    public MatchUserInfo userInfo = new();
    public TeamType team;
    public byte goalCount;
    public byte assistCount;
    public float mvpScore;

    /// <summary>The ball that the player holds. Only the ball sets it.</summary>
    public BallBase? ball;

    /// <summary>Added to the force of his shots.</summary>
    public float shootPower;

    public float maxSpeed;

    /// <summary>The acceleration of his steering.</summary>
    public float maneuverForce;

    /// <summary>How fast a held ball swings round to where he steers, per second.</summary>
    public float ballControll;

    /// <summary>The percentage by which his cooldowns are shorter.</summary>
    public float capality;

    /// <summary>A testing aid that makes every cooldown half a second.</summary>
    public bool noSkillTime;

    public PlayerMoveBase move => field ??= Node.Get<PlayerMoveBase>();

    public PlayerInputsBase inputs => field ??= Node.Get<PlayerInputsBase>();

    public PlayerSkillsBase skillController => field ??= Node.Get<PlayerSkillsBase>();

    public BotController botController => field ??= Node.Get<BotController>();

    public AurasBase Auras => field ??= Node.Get<AurasBase>();

    /// <summary>The player cannot steer while this is above 0.</summary>
    public int Stuns { get; set; }

    /// <summary>Blows have no effect on the player while this is above 0.</summary>
    public int Immunity { get; set; }

    public string CharacterKey => userInfo.Character.key;

    public bool IsBot
    {
        get => botController.Enabled;
        set => botController.Enabled = userInfo.isBot = value;
    }

    /// <summary>Whether the player has wholly left the frame.</summary>
    public bool IsOut
    {
        get
        {
            var pitch = match.soccerArea;
            var xLimit = Radius + pitch.FrameWidth / 2 + (pitch.IsInLineWithGoal(Position) ? GoalMouthAllowance : 0);
            return MathF.Abs(Position.X) > xLimit || MathF.Abs(Position.Z) > Radius + pitch.FrameHeigth / 2;
        }
    }

    protected override int StepOrder => MatchStep.Player;

    /// <summary>
    /// Turns a percentage of a stat's span into its value or, with <paramref name="onlyDiff"/>, a bonus.
    /// </summary>
    public static float CalculateStats(string name, float percent, bool onlyDiff)
    {
        var spans = MatchTables.Row("CharacterFixedValues");
        float min = spans.GetValue(name + "Min");
        float max = spans.GetValue(name + "Max");
        return percent / 100 * (max - min) + (onlyDiff ? 0 : min);
    }

    public IEnumerable<PlayerBase> TeamMates() => match.players.Where(other => other.team == team && other != this);

    /// <summary>Drops the ball, if the player holds it, and lets nobody take it for some milliseconds.</summary>
    public void BreakBall(double ballStealDelay)
    {
        ball?.SetBallStealAvailable(ballStealDelay);
        ball?.RemoveOwner();
    }

    /// <summary>Flashes the player's marker: he is calling for the ball.</summary>
    public virtual void Selector() { }

    /// <summary>Runs on a player who starts a rush or a jump, and on the victim of a blow.</summary>
    public virtual void AttackEffect() { }

    /// <summary>Takes the stats and the skills of the player's character at its level.</summary>
    protected virtual void Init()
    {
        var played = userInfo.Character;
        var character = played.schema;
        var upgrade = MatchTables.Row("CharacterUpgradeStats", played.level - 1);

        maneuverForce = MatchTables.Row("CharacterFixedValues").GetValue("maneuverForce");
        capality = upgrade.GetValue<int>("capality") + character.capality;
        ballControll = Stat("ballControll", character.ballControll);
        maxSpeed = Stat("moveSpeed", character.moveSpeed);
        shootPower = Stat("shootPower", character.shootPower);

        foreach (var skillName in new[] { character.skill1, character.skill2, character.skill3 })
        {
            if (!string.IsNullOrEmpty(skillName))
                skillController.AddSkill(skillName);
        }

        float Stat(string name, byte basePercent) =>
            CalculateStats(name, upgrade.GetValue<int>(name) + basePercent, onlyDiff: false);
    }

    protected override void OnStart()
    {
        moveDirection.joysticks.Add(inputs.moveJoystick);
        skillDirection.joysticks.Add(inputs.moveJoystick);
        ballDirection.joysticks.Add(inputs.moveJoystick);
    }

    protected override void OnPhysicsStep()
    {
        if (ball is null && inputs.GetButtonDown(GameButtonType.Skill1))
            Selector();
        moveDirection.Update();
        skillDirection.Update();
        ballDirection.Update();
    }
}
