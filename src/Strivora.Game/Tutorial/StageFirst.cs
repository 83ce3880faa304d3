using Strivora.Game.Match.Boards;
using Strivora.Game.Match.Players;
using Strivora.Game.Scenes;
using Strivora.Model.Matches;
using Strivora.Toolkit.Widgets;
using Side = Strivora.Game.Tutorial.Guide.SidePositionType;

namespace Strivora.Game.Tutorial;

/// <summary>The first lesson: steer, take the ball, run it to a few points, and shoot it into the goal.</summary>
internal sealed class StageFirst : StageInGame
{
    private const float ArrivalDistance = 1;

    /// <summary>Near enough the ball for the player to keep it.</summary>
    private const float ResetDistance = 1;

    /// <summary>Where the player is sent; the first is where the ball lies.</summary>
    public List<Vector3> targetPointerPositions = [new(-5, 0, 0), new(1, 0, 3.5f), new(6, 0, -3.5f)];

    /// <summary>In front of the goal that Blue attacks.</summary>
    public Vector3 goalAreaPosition = new(12, 0, 0);

    public int targetIndex;

    /// <summary>Whether the ball is on its way from a shot that nobody has touched since.</summary>
    public bool usedShoot;

    private GoalAnnouncement? goalBanner;
    private int shotFrame;

    private static readonly Vector3 Start = new(-10, 0, 0);

    public StageFirst() => steps = Steps.Of(
        (nameof(Welcome), Welcome),
        (nameof(FocusOnJoystick), FocusOnJoystick),
        ("Targets", null),
        (nameof(GoGoalArea), GoGoalArea),
        (nameof(UseShoot), UseShoot),
        (nameof(FinishStage), FinishStage));

    public override GameButtonType TaughtButton => GameButtonType.Skill1;

    public override string TaughtSkill => "Shoot";

    public void Welcome() => Say(Side.Left, "tutorialWelcome", wall: true);

    public void FocusOnJoystick()
    {
        if (Stick is { } stick)
        {
            tutorialController.CreateUIPointer(stick.background, 2, 4);
            stick.Active();
        }

        Say(Side.Right, "tutorialUseJoystick");
        CreateBall(targetPointerPositions[0]);
        ShowTarget();
    }

    /// <summary>Sends the player to the next point; after the last, the step is over.</summary>
    public void ShowTarget()
    {
        if (targetIndex >= targetPointerPositions.Count)
        {
            targetIndex = 0;
            NextStep();
            return;
        }

        // The player runs with the stick at the bottom left; the guide keeps to the other corner.
        if (targetIndex > 0)
            Say(Side.Right, "tutorialGoToNextTarget");
        CreateTargetPoint(targetPointerPositions[targetIndex]);
        targetIndex++;
    }

    public void GoGoalArea()
    {
        Say(Side.Left, "tutorialGoToGoalArea");
        CreateTargetPoint(goalAreaPosition);
    }

    public void UseShoot()
    {
        usedShoot = false;
        Say(Side.Left, "tutorialUseShoot");
        FocusOnSkill(GameButtonType.Skill1, 2, 3);
    }

    public void FinishStage()
    {
        tutorialController.DestroyUIPointer();
        goalBanner = MatchPages.Goal.Find();
        if (goalBanner is null)
            NextStep();
        else
            goalBanner.stateChanged += OnGoalAnnounceFinished;
    }

    /// <summary>The lesson ends once the banner of its goal has gone.</summary>
    public void OnGoalAnnounceFinished(Widget banner)
    {
        if (banner.State != WidgetState.EndClose || Index != 5)
            return;

        banner.stateChanged -= OnGoalAnnounceFinished;
        MatchPages.SkillButtons.Close();
        NextStep();
    }

    /// <summary>Only a shot into Red's goal counts; anything else puts player and ball back in front of it.</summary>
    public bool OnGoal(GoalInfo goalInfo)
    {
        if (Index == 4 && usedShoot && goalInfo.team == TeamType.Blue)
        {
            Stick?.DeActive();
            guide.Close();
            NextStep();
            return true;
        }

        // The goal takes the ball from its holder once it is announced or not: the reset waits for the next frame.
        CallLater(ResetInFrontOfGoal, 0);
        MatchPages.Goal.Close();
        return false;
    }

    private void ResetInFrontOfGoal()
    {
        if (currentPlayer is { } player && currentBall is { } ball)
        {
            PlaceAt(player, goalAreaPosition - new Vector3(ResetDistance, 0, 0));
            PlaceAt(ball, goalAreaPosition);
            ball.AddOwner(player);
        }

        matchController.enableGoal = true;
    }

    protected override void Begin()
    {
        targetIndex = 0;
        usedShoot = false;
        matchController.OnGoalAnnounce = OnGoal;
        CreateMyPlayer(Start);
    }

    protected override void OnEnd()
    {
        if (goalBanner is not null)
            goalBanner.stateChanged -= OnGoalAnnounceFinished;
        goalBanner = null;
    }

    protected override void OnFrame()
    {
        switch (Index)
        {
            case 0 when guide.isTouchedToWall:
                NextStep();
                break;
            case 1 when Stick is { } stick && stick.direction != Vector2.Zero:
                tutorialController.DestroyUIPointer();
                NextStep();
                break;
            case 2 when IsAtTarget && currentBall?.owner == currentPlayer:
                ShowTarget();
                break;
            case 3 when IsAtTarget:
                CloseGuidLine();
                NextStep();
                break;
            case 4:
                FollowShot();
                break;
        }
    }

    private bool IsAtTarget => currentGuidLine is { distance: < ArrivalDistance };

    /// <summary>A shot that somebody takes again before it scores no longer counts as one.</summary>
    private void FollowShot()
    {
        // The ball leaves the shooter's feet in the frame of the release or the next.
        if (usedShoot && currentBall?.owner is not null && GameTime.Frame > shotFrame + 1)
            usedShoot = false;
        if (Released(GameButtonType.Skill1))
            (usedShoot, shotFrame) = (true, GameTime.Frame);
    }
}
