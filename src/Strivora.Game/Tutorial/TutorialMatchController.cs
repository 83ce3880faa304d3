using Strivora.Game.Match.Balls;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Players;
using Strivora.Model.Matches;

namespace Strivora.Game.Tutorial;

/// <summary>
/// The practice match of the lessons: a pitch without a clock, in free play, whose pages stay closed until a lesson
/// opens them. The running lesson decides which goals are announced.
/// </summary>
internal sealed class TutorialMatchController : MatchController
{
    public const string Key = "TutorialMatch";

    private const short PracticeMatchTime = 180;
    private const short PracticeExtraTime = 60;

    /// <summary>The practice match of the match scene, or none.</summary>
    public static new TutorialMatchController? current => MatchController.current as TutorialMatchController;

    /// <summary>Takes a goal and says whether it is announced. A goal while there is none returns the ball to play.</summary>
    public Func<GoalInfo, bool>? OnGoalAnnounce { get; set; }

    /// <summary>Builds the practice match on a node of its own in the match scene.</summary>
    public static TutorialMatchController Spawn()
    {
        var match = Stage.Add(new Node(Key)).Attach(new TutorialMatchController());
        match.Init();
        return match;
    }

    public void Init()
    {
        OfflineMode = true;
        config = new()
        {
            goldenGoal = true,
            firstDelay = 0,
            matchTime = PracticeMatchTime,
            extraTime = PracticeExtraTime,
        };
        SpawnPitch(blueTeamCount: 3, redTeamCount: 1);
        ChangeState(State.FreeMode);
    }

    /// <summary>Makes a player who stands where he is put and does nothing by himself.</summary>
    public Player SpawnPracticePlayer(TeamType team, int accountId, string name, string characterKey, Vector3 at)
    {
        var player = SpawnPlayer(team, NewUser(accountId, name, characterKey, level: 1, avatarID: 1), setSpawnPosition: false);
        player.IsBot = false;
        player.Node.Position = at with { Y = player.Radius };
        return player;
    }

    protected override void ShowGameUI()
    {
    }

    protected override void OnGoal(GoalInfo goalInfo)
    {
        if (OnGoalAnnounce is not { } decide)
        {
            ReturnBallToPlay();
            return;
        }

        if (decide(goalInfo))
            base.OnGoal(goalInfo);
    }

    private void ReturnBallToPlay()
    {
        if (Ball.current is { } ball)
        {
            ball.move.GoSpawnPosition();
            ball.Position = new Vector3(0, ball.Radius, 0);
        }

        enableGoal = true;
    }
}
