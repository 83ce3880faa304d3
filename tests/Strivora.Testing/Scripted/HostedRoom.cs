using Strivora.Core.Serialization;
using Strivora.Core.Timing;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Hosted;
using Strivora.Model.Matches;

namespace Strivora.Testing.Scripted;

/// <summary>
/// The objects of a hosted three-a-side match as a scripted game server seats them: the match, the pitch, the user's
/// player and five others, and the ball, with the states that the server answers for their views.
/// </summary>
/// <param name="skills">The skills of the character that everybody plays, as the game's tables give them.</param>
internal sealed class HostedRoom(ScriptedGameServer server, params string[] skills)
{
    public const int Match = 1;
    public const int Pitch = 2;
    public const int Mine = 3;
    public const int Ball = 9;
    public const string Character = "Default";
    public static readonly string[] ShippedSkills = ["Shoot", "Dash", "Attack"];

    /// <summary>The players' object ids: Blue first, the user's among them, then Red.</summary>
    public static readonly int[] Players = [Mine, 4, 5, 6, 7, 8];

    private MatchBase.State state = MatchBase.State.Started;
    private byte scoreBlue;
    private byte scoreRed;

    /// <summary>The account id that a player's object plays under.</summary>
    public static int AccountOf(int objectID) => 1000 + objectID;

    public static TeamType TeamOf(int objectID) => objectID < 6 ? TeamType.Blue : TeamType.Red;

    public static MatchUserInfo UserOf(int objectID) =>
        MatchController.NewUser(AccountOf(objectID), $"Player {objectID}", Character, level: 3, avatarID: 1);

    /// <summary>Lets the game in and makes every object; the user's player is owned by the game's connection.</summary>
    public void Seat()
    {
        SetStates();
        server.Join();
        server.Instantiate(Objects());
    }

    /// <summary>Sends every object again, as a server does that has lost track of what the game holds.</summary>
    public void Resync() => server.Instantiate(Objects());

    /// <summary>Counts a goal on the server and has the game show it.</summary>
    public void Goal(int scorer, int? assister = null)
    {
        var team = TeamOf(scorer);
        if (team == TeamType.Blue)
            scoreBlue++;
        else
            scoreRed++;
        server.SetState(Match, "main", MatchState());
        var goal = new GoalInfo(team, second: 30)
        {
            goallerUser = UserOf(scorer),
            assisterUser = assister is { } id ? UserOf(id) : null,
        };
        server.Send(Match, "main", "OnGoalFromServer", new Packet().Write(goal));
    }

    public void ChangeState(MatchBase.State newState)
    {
        state = newState;
        server.SetState(Match, "main", MatchState());
        server.Send(Match, "main", "OnChangeStateFromServer", new Packet().Write(newState));
    }

    private (string, int, int, Vector3)[] Objects()
    {
        var owner = server.User?.UserID ?? -1;
        return
        [
            (HostedResources.MatchKey, Match, -1, Vector3.Zero),
            ("Soccer Area", Pitch, -1, Vector3.Zero),
            .. Players.Select(id => ("Player", id, id == Mine ? owner : -1, PositionOf(id))),
            ("Ball", Ball, -1, new Vector3(0, 0.25f, 0)),
        ];
    }

    private static Vector3 PositionOf(int objectID) =>
        new(TeamOf(objectID) == TeamType.Blue ? -6 : 6, 0.5f, ((objectID % 3) - 1) * 5);

    private void SetStates()
    {
        server.SetState(Match, "main", MatchState());
        server.SetState(Match, "MvpManager", new Packet());
        server.SetState(Pitch, "main", new Packet().Write(false).Write((short)5).Write(TeamType.Blue).Write(0.0));
        foreach (var id in Players)
        {
            server.SetState(id, "main", new Packet().Write(TeamOf(id)).Write(UserOf(id)).Write(PositionOf(id)));
            server.SetState(id, "move", new Packet().Write(PositionOf(id)));
            server.SetState(id, "auras", new Packet());
            server.SetState(id, "scaleSync", new Packet().Write(Vector3.One));
            foreach (var skill in skills is [] ? ShippedSkills : skills)
                server.SetState(id, skill, new Packet().Write(new TimerPro()));
        }

        server.SetState(Ball, "main", new Packet().Write(-1));
        server.SetState(Ball, "move", new Packet().Write(new Vector3(0, 0.25f, 0)).Write(new Vector3(0, 0.25f, 0)));
        server.SetState(Ball, "auras", new Packet());
    }

    private Packet MatchState()
    {
        var config = new MatchBase.MatchControllerConfig { matchTime = 120, extraTime = 30, goldenGoal = true };
        var clock = new TimerPro().Set(TimeType.Second, 100);
        clock.Start();
        return new Packet()
            .Write((byte)0).Write(config).Write(state).Write(scoreBlue).Write(scoreRed)
            .Write(clock.GetRemaining(TimeType.Milisecond))
            .Write(MatchBase.MatchTimer.State.None).Write(0.0)
            .Write(clock);
    }
}
