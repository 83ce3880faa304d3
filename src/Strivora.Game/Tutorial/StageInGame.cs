using Strivora.Game.Match.Balls;
using Strivora.Game.Match.Cameras;
using Strivora.Game.Match.Controls;
using Strivora.Game.Match.Players;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Model.Matches;
using Strivora.Toolkit.Steps;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Tutorial;

/// <summary>
/// A lesson on the practice pitch. It builds its own little scene, talks through the guide, points at the control to
/// use and locks the others, and moves on when the player has done what it asked. Whether it is played to its end or
/// cut short, it leaves nothing of its own behind.
/// </summary>
internal abstract class StageInGame : StepLine
{
    private const string UserCharacter = "Default";
    private const string EnemyCharacter = "Grenlo";
    private const string TeamMateCharacter = "Varro";

    /// <summary>The ids of the practice players: the partner and the opponent share the second.</summary>
    private const int UserId = 1;
    private const int OtherId = 2;

    public TutorialMatchController matchController = null!;
    public TutorialController tutorialController = null!;
    public GuideLine? currentGuidLine;
    public Ball? currentBall;
    public Player? currentPlayer;
    public Player? teamMatePlayer;
    public Player? enemyPlayer;

    private readonly List<Node?> lessonExclusions = [];

    /// <summary>The button whose skill the lesson teaches.</summary>
    public abstract GameButtonType TaughtButton { get; }

    /// <summary>The skill that the first character must have on that button.</summary>
    public abstract string TaughtSkill { get; }

    /// <summary>Whether the lesson is under way.</summary>
    public bool IsUnderWay => Node.Active;

    protected Guide guide => tutorialController.guide;

    protected UILocker locker => tutorialController.uiLocker;

    protected static PlayerMoveJoystick? Stick => PlayerMoveJoystick.m;

    public override void FirstStep()
    {
        tutorialController = Node.FindInParents<TutorialController>()
            ?? throw new InvalidOperationException("A lesson runs under the tutorial.");
        lessonExclusions.AddRange([MatchPages.Tooltip.Widget?.Node, SkillCancelButton.m?.Node]);
        lessonExclusions.ForEach(locker.AddFixedExcluding);
        Node.Active = true;
        matchController = TutorialMatchController.current ?? TutorialMatchController.Spawn();
        GameCamera.RemoveAllTargets();
        Begin();
        base.FirstStep();
    }

    /// <summary>Ends the lesson where it stands, without moving the tutorial on.</summary>
    public void Abort()
    {
        if (IsUnderWay)
            End();
    }

    public Player CreateMyPlayer(Vector3 at)
    {
        if (currentPlayer is { } existing)
            return existing;

        var name = MainUser.SignedIn?.account.name ?? "";
        currentPlayer = matchController.SpawnPracticePlayer(TeamType.Blue, UserId, name, UserCharacter, at);
        currentPlayer.isMinePlayer = true;
        currentPlayer.Start();
        return currentPlayer;
    }

    public Player CreateEnemyPlayer(Vector3 at)
    {
        enemyPlayer = matchController.SpawnPracticePlayer(TeamType.Red, OtherId, "Enemy", EnemyCharacter, at);
        enemyPlayer.Start();
        return enemyPlayer;
    }

    public Player CreateTeamMatePlayer(Vector3 at)
    {
        teamMatePlayer = matchController.SpawnPracticePlayer(TeamType.Blue, OtherId, "Team Mate", TeamMateCharacter, at);
        teamMatePlayer.Start();
        return teamMatePlayer;
    }

    /// <summary>Puts a ball on the pitch, and lets goals count so that a touch can take it.</summary>
    public Ball CreateBall(Vector3 at)
    {
        currentBall = matchController.SpawnBall();
        currentBall.Position = at with { Y = currentBall.Radius };
        matchController.enableGoal = true;
        return currentBall;
    }

    /// <summary>Leads the user's player by a line on the ground to a point.</summary>
    public void CreateTargetPoint(Vector3 targetPos)
    {
        if (currentGuidLine.OrNull() is null && currentPlayer is { } player)
        {
            currentGuidLine = Resources.Spawn(GuideLine.Key, player.Node).Get<GuideLine>();
            currentGuidLine.Node.LocalPosition = Vector3.Zero;
        }

        currentGuidLine?.UpdatePosition(targetPos);
    }

    public void CloseGuidLine()
    {
        currentGuidLine.OrNull()?.Node.Destroy();
        currentGuidLine = null;
    }

    /// <summary>Builds the lesson's scene, before its first step.</summary>
    protected abstract void Begin();

    /// <summary>Undoes what the lesson has hooked or opened beyond its objects.</summary>
    protected virtual void OnEnd()
    {
    }

    protected override void OnFinished()
    {
        End();
        tutorialController.LessonFinished(this);
    }

    protected void Say(Guide.SidePositionType side, string key, bool wall = false) =>
        guide.Open(side, key, enableWall: wall, enableDark: true);

    /// <summary>Opens one skill button, locks everything else, and returns it.</summary>
    protected SkillButton? ShowOnlySkill(GameButtonType button)
    {
        if (SkillButton.buttons.GetValueOrDefault(button) is not { } shown)
            return null;

        // Opening one button opens its group, and with it the others.
        shown.selfWidget.Open();
        foreach (var other in SkillButton.buttons.Values.Where(other => other != shown))
            other.selfWidget.Close();
        locker.Lock(shown.Node);
        return shown;
    }

    /// <summary>Like <see cref="ShowOnlySkill"/>, with the pointer on the button.</summary>
    protected SkillButton? FocusOnSkill(GameButtonType button, float minRange, float maxRange)
    {
        var shown = ShowOnlySkill(button);
        if (shown is not null)
            tutorialController.CreateUIPointer(shown.Node, minRange, maxRange);
        return shown;
    }

    /// <summary>Whether the user let go of a skill's button in this frame.</summary>
    protected bool Released(GameButtonType button) => currentPlayer?.inputs.GetButtonUp(button) == true;

    /// <summary>Whether the user's player is within a distance of a point, as seen from above.</summary>
    protected bool IsNear(Vector3 point, float distance) =>
        currentPlayer is { } player
        && Vector2.Distance(new(player.Position.X, player.Position.Z), new(point.X, point.Z)) < distance;

    /// <summary>Stops a body and puts it on a point of the pitch.</summary>
    protected static void PlaceAt(Match.Flow.MatchObject body, Vector3 point)
    {
        body.Node.Get<MoveBase>().ResetVelocity();
        body.Position = point with { Y = body.Radius };
    }

    private void End()
    {
        CancelCalls();
        OnEnd();
        CloseGuidLine();
        tutorialController.DestroyUIPointer();
        matchController.OnGoalAnnounce = null;
        Stick?.DeActive();
        MatchPages.SkillButtons.Close();

        foreach (var player in (Player?[])[currentPlayer, teamMatePlayer, enemyPlayer])
        {
            if (player.OrNull() is { } made)
                matchController.RemovePlayer(made);
        }

        if (currentBall.OrNull() is { } ball)
            matchController.RemoveBall(ball);
        (currentPlayer, teamMatePlayer, enemyPlayer, currentBall) = (null, null, null, null);

        lessonExclusions.ForEach(locker.RemoveFixedExcluding);
        lessonExclusions.Clear();
        locker.UnlockAll();
        Node.Active = false;
    }
}
