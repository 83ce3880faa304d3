/*
 * Assembles the node trees of the pitch, the ball and a player from colliders, bodies and
 * behaviour components. MatchController spawns by the same keys and then fetches SoccerArea, Ball
 * or Player from the node, so each root has to carry that component. What depends on the match is
 * filled in afterwards: the spawn grids are calculated for the team sizes, and AddPlayer sets the
 * player's layer by team.
 */
using Strivora.Engine.Physics;
using Strivora.Game.Match.Balls;
using Strivora.Game.Match.Bots;
using Strivora.Game.Match.Pitch;
using Strivora.Game.Match.Players;
using Strivora.Game.Match.TimedEffects;
using Strivora.Model.Matches;
using Strivora.Toolkit.Rooms;

namespace Strivora.Game.Match.Flow;

/// <summary>The pitch, the ball and a player as they behave: shapes and rules, without any of their looks.</summary>
internal static class MatchBodies
{
    public const string PitchKey = "Soccer Area";
    public const string BallKey = "Ball";
    public const string PlayerKey = "Player";
    /// <summary>
    /// The spawn grids' nodes stand at x -5 and 5, which is 2 outside this radius. Check them when
    /// changing it.
    /// </summary>
    public const float MiddleRadius = 3;

    /// <summary>
    /// Only the side walls get this; the goals and both blocks keep the 0 that Boxes defaults to.
    /// </summary>
    private const float WallBounciness = 0.9f;

    /// <summary>
    /// The boxes get their number, layer and bounciness here, but no size or position. Children
    /// carry the names that SoccerAreaBase defines, so rename them there and not here.
    /// </summary>
    public static Node Pitch() => new Node(PitchKey)
        .With(new ClientObject(), new SoccerArea
        {
            soccerAreaWidth = 45,
            soccerAreaHeight = 29,
            sideSpaceWidth = 9,
            sideSpaceHeigth = 9,
            middleRadius = MiddleRadius,
            penaltyAreaWidth = 5,
            penaltyAreaHeight = 10,
            goalAreaWidthLeft = 4.5f,
            goalAreaWidthRight = 4.5f,
        })
        .Add(
            new Node(SoccerAreaBase.FloorName) { Tag = PitchTags.Floor }.With(new BoxCollider { Bounciness = 0.2f }),
            Boxes(SoccerAreaBase.SidesName, count: 6, PitchLayers.SideWall, WallBounciness),
            Boxes(SoccerAreaBase.GoalsName, count: 6, PhysicsLayer.Default),
            Boxes(SoccerAreaBase.BlockName, count: 1, PitchLayers.TeamBlockBlue),
            Boxes(SoccerAreaBase.AntiBlockName, count: 1, PitchLayers.TeamBlockRed),
            Grid(TeamType.Blue),
            Grid(TeamType.Red));

    /// <summary>
    /// The scale is also the ball's size in the rules: MatchObject.Radius halves 0.5 to 0.25, and
    /// IsRange takes that off the distance between centres.
    /// </summary>
    public static Node Ball() => new Node(BallKey) { Tag = PitchTags.Ball, LocalScale = new Vector3(0.5f) }.With(
        new ClientObject(),
        new Body { Layer = PitchLayers.Ball, Drag = 0.6f, Bounciness = 0.6f, GivesWay = true },

        // Wider than the ball by less than a shot's reach, so that a first-time strike comes before the pick-up.
        new Sensor { Layer = PitchLayers.Ball, Radius = 0.6f },
        new Ball(),
        new BallMove(),
        new Auras());

    /// <summary>
    /// The body has no layer yet, since the team is known only when AddPlayer runs. The bot
    /// controller is part of the tree but starts switched off, so a bot is made by enabling it, not
    /// by adding it.
    /// </summary>
    public static Node Player() => new Node(PlayerKey) { Tag = PitchTags.Player }.With(
        new ClientObject(),
        new Body { Drag = 3 },
        new Player(),
        new PlayerInputs(),
        new PlayerMove(),
        new PlayerSkills(),
        new Auras(),
        new ScaleSync(),
        new QuickChatBot(),
        new BotController { Enabled = false });

    /// <summary>
    /// Puts all the colliders on one node, alike in layer and bounciness. A count of 0 gives a bare
    /// node.
    /// </summary>
    private static Node Boxes(string name, int count, PhysicsLayer layer, float bounciness = 0)
    {
        var node = new Node(name);
        for (var i = 0; i < count; i++)
            node.Attach(new BoxCollider { Layer = layer, Bounciness = bounciness });
        return node;
    }

    /// <summary>Both teams line up clear of the kick-off block, facing the centre spot.</summary>
    private static Node Grid(TeamType team) => new Node($"SpawnGrid - {team}")
    {
        LocalPosition = new Vector3(team == TeamType.Blue ? -5 : 5, 0, 0),
        LocalAngles = new Vector3(0, team == TeamType.Blue ? 0 : 180, 0),
    }.With(new SpawnGrid { spaceX = 3, spaceY = 6 });
}
