using Strivora.Game.Match.Players;
using Strivora.Game.Scenes;
using Strivora.Model.Matches;
using Strivora.Toolkit.Widgets;
using Side = Strivora.Game.Tutorial.Guide.SidePositionType;

namespace Strivora.Game.Tutorial;

/// <summary>The pass lesson: take the ball and pass it to a partner past an opponent.</summary>
internal sealed class StagePass : StageInGame
{
    private static readonly Vector3 Start = new(-5, 0, 0);
    private static readonly Vector3 Partner = new(5, 0, 5);
    private static readonly Vector3 Opponent = new(5, 0, 0);
    private static readonly Vector3 Kickoff = Vector3.Zero;

    private const int PassInfoStep = 2;

    /// <summary>Near enough the ball for the partner to wait for it to arrive.</summary>
    private const float MeetDistance = 0.3f;

    /// <summary>Whether the pass button has been let go since the step that asks for the pass began.</summary>
    public bool usePassSkill;

    public StagePass() => steps = Steps.Of(
        (nameof(FirstInfo), FirstInfo),
        (nameof(TakeBall), TakeBall),
        (nameof(PassInfo), PassInfo),
        (nameof(UsePass), UsePass),
        (nameof(Succesfull), Succesfull));

    public override GameButtonType TaughtButton => GameButtonType.Skill2;

    public override string TaughtSkill => "Pass";

    public void FirstInfo() => Say(Side.Left, "tutorialLearnPass", wall: true);

    public void TakeBall()
    {
        Stick?.Active();
        Say(Side.Right, "tutorialTakeBall");
        if (currentBall is { } ball)
            CreateTargetPoint(ball.Position);
    }

    public void PassInfo()
    {
        CloseGuidLine();
        Say(Side.Left, "tutorialPassInfo");
        FocusOnSkill(GameButtonType.Skill2, 1.5f, 3);
    }

    public void UsePass()
    {
        usePassSkill = false;
        tutorialController.DestroyUIPointer();
        Say(Side.Left, "tutorialUsePass");
    }

    public void Succesfull() => Say(Side.Left, "tutorailSuccesfullPass", wall: true);

    /// <summary>
    /// Any goal puts the player back on the spot with the ball, and play goes on. It is not announced: the banner
    /// would lie over the pass button that the lesson is about.
    /// </summary>
    public bool OnGoal(GoalInfo goalInfo)
    {
        // The goal takes the ball from its holder after this: the reset waits for the next frame.
        CallLater(ResetOnTheSpot, 0);
        return false;
    }

    private void ResetOnTheSpot()
    {
        if (currentPlayer is { } player && currentBall is { } ball)
        {
            PlaceAt(player, Kickoff);
            PlaceAt(ball, Kickoff + Vector3.UnitX);
            ball.AddOwner(player);
        }

        MatchPages.Goal.Close();
        matchController.enableGoal = true;
    }

    protected override void Begin()
    {
        CreateMyPlayer(Start);
        CreateTeamMatePlayer(Partner);
        CreateEnemyPlayer(Opponent);
        CreateBall(Kickoff);
        matchController.OnGoalAnnounce = OnGoal;
    }

    protected override void OnEnd() => matchController.enableGoal = false;

    /// <summary>The partner runs to meet a pass that is on its way, as a team mate would.</summary>
    protected override void OnPhysicsStep()
    {
        if (teamMatePlayer is not { } partner || currentBall is not { } ball)
            return;

        var isComing = Index == 3 && usePassSkill && ball.owner is null;
        var way = new Vector2(ball.Position.X - partner.Position.X, ball.Position.Z - partner.Position.Z);
        partner.isGhost = isComing;
        partner.inputs.SetJoystickDirection(isComing && way.Length() > MeetDistance ? Vector2.Normalize(way) : Vector2.Zero);
    }

    /// <summary>An opponent who has cut the pass off gives the ball back, and the player is asked again.</summary>
    private void TryAgain()
    {
        if (enemyPlayer is { } enemy && currentBall is { } ball)
        {
            ball.RemoveOwner();
            PlaceAt(enemy, Opponent);
        }

        ResetOnTheSpot();
        GoToStep(PassInfoStep);
    }

    protected override void OnFrame()
    {
        switch (Index)
        {
            case 0 or 4 when guide.isTouchedToWall:
                NextStep();
                break;
            case 1 when currentBall?.owner == currentPlayer:
                NextStep();
                break;
            case 2 when currentPlayer?.inputs.GetButtonDown(GameButtonType.Skill2) == true:
                NextStep();
                break;
            case 3:
                usePassSkill |= Released(GameButtonType.Skill2);
                if (usePassSkill && currentBall?.owner == teamMatePlayer)
                    NextStep();
                else if (enemyPlayer is not null && currentBall?.owner == enemyPlayer)
                    TryAgain();
                break;
        }
    }
}
