using Strivora.Core.Timing;
using Strivora.Game.Match.Controls;
using Strivora.Game.Match.Players;
using Strivora.Game.Match.Skills.Rushes;
using Strivora.Game.Scenes;
using Strivora.Toolkit.Widgets;
using Side = Strivora.Game.Tutorial.Guide.SidePositionType;

namespace Strivora.Game.Tutorial;

/// <summary>The attack lesson: an opponent runs to and fro with the ball, and the player rushes in to steal it.</summary>
internal sealed class StageAttack : StageInGame
{
    /// <summary>The opponent runs along x = 0 between these two ends.</summary>
    private const float RunEnd = 3;

    /// <summary>The user's player waits behind this line until he attacks.</summary>
    private const float WallX = -3;

    /// <summary>How long an attack has to get the ball before it counts as missed.</summary>
    private const double AttackSeconds = 1;

    public Vector2 direction = Vector2.UnitY;
    public bool isRunEnemy;
    public bool isWall;
    public SkillButton? skill3;
    public AttackSkillBase? playerSkillAttack;
    public TimerPro skillTimer = new();

    /// <summary>Whether the attack was ready at the end of the last frame, before any press of this one.</summary>
    private bool attackWasReady;

    private static readonly Vector3 Start = new(WallX, 0, 0);

    public StageAttack() => steps = Steps.Of(
        (nameof(Init), Init),
        (nameof(Info), Info),
        (nameof(Info2), Info2),
        (nameof(Info3), Info3),
        (nameof(UseAttack), UseAttack),
        (nameof(Done), Done));

    public override GameButtonType TaughtButton => GameButtonType.Skill3;

    public override string TaughtSkill => "Attack";

    public void Init() => Say(Side.Right, "tutorialAttackLearn", wall: true);

    public void Info()
    {
        Say(Side.Left, "tutorialAttackInfo", wall: true);
        isRunEnemy = true;
    }

    public void Info2() => Say(Side.Right, "tutorialAttackInfo2", wall: true);

    public void Info3()
    {
        Steer(direction);
        Say(Side.Left, "tutorialAttackInfo3", wall: true);
        Stick?.Active();
        isWall = true;
        skill3 = ShowOnlySkill(GameButtonType.Skill3);
        playerSkillAttack = skill3?.skill as AttackSkillBase;
    }

    public void UseAttack()
    {
        guide.Close();
        if (skill3 is not null)
            tutorialController.CreateUIPointer(skill3.Node, 1.5f, 3);
    }

    public void Done()
    {
        tutorialController.DestroyUIPointer();
        MatchPages.SkillButtons.Close();
        Stick?.DeActive();
        Say(Side.Right, "tutorialAttackEnd", wall: true);
    }

    /// <summary>After a miss the opponent has the ball again and runs, and the player waits behind the line.</summary>
    public void RepeatAgain()
    {
        Say(Side.Left, "tutorialRepaitAgain");
        isRunEnemy = true;
        isWall = true;
        if (currentBall is { } ball && enemyPlayer is { } enemy && ball.owner != enemy)
        {
            PlaceAt(ball, enemy.Position + new Vector3(0, 0, direction.Y));
            ball.AddOwner(enemy);
        }

        Steer(direction);
        if (currentPlayer is { } player)
            PlaceAt(player, Start);
    }

    protected override void Begin()
    {
        direction = Vector2.UnitY;
        (isRunEnemy, isWall, attackWasReady) = (false, false, false);
        skillTimer = new TimerPro();
        CreateMyPlayer(Start);
        var enemy = CreateEnemyPlayer(Vector3.Zero);
        enemy.isGhost = true;

        // On the opponent at once: a ball left loose for a step could roll into a goal.
        CreateBall(enemy.Position + Vector3.UnitZ).AddOwner(enemy);
    }

    protected override void OnEnd() => (skill3, playerSkillAttack) = (null, null);

    protected override void OnFrame()
    {
        switch (Index)
        {
            case 0 or 1 or 2 or 3 or 5 when guide.isTouchedToWall:
                NextStep();
                break;
            case 4:
                FollowAttack();
                break;
        }
    }

    protected override void OnLateFrame() =>
        attackWasReady = playerSkillAttack is { IsCoolDown: false };

    protected override void OnPhysicsStep()
    {
        if (enemyPlayer is { } enemy && isRunEnemy)
            RunEnemy(enemy);

        if (Index == 4 && isWall && currentPlayer is { } player && player.Position.X >= WallX)
            player.Position = player.Position with { X = WallX };
    }

    private void FollowAttack()
    {
        if (Released(GameButtonType.Skill3) && attackWasReady)
        {
            isWall = false;
            skillTimer.Set(TimeType.Second, AttackSeconds).Start();
        }

        if (isWall || !skillTimer.IsSet || skillTimer.Progress < 1)
            return;

        skillTimer.Stop();
        if (currentBall?.owner == currentPlayer)
            NextStep();
        else
            RepeatAgain();
    }

    private void RunEnemy(Player enemy)
    {
        if (currentBall?.owner != enemy)
        {
            isRunEnemy = false;
            enemy.inputs.SetJoystickDirection(Vector2.Zero);
            return;
        }

        if (enemy.Position.Z < -RunEnd)
            Steer(direction = Vector2.UnitY);
        else if (enemy.Position.Z > RunEnd)
            Steer(direction = -Vector2.UnitY);
        enemy.Position = enemy.Position with { X = 0 };
    }

    private void Steer(Vector2 way) => enemyPlayer?.inputs.SetJoystickDirection(way);
}
