using Strivora.Engine.Physics;
using Strivora.Model.Matches;

namespace Strivora.Game.Match.Pitch;

/// <summary>Who passes through what. Everything else collides.</summary>
internal static class PitchLayers
{
    public static readonly PhysicsLayer Ball = new("Ball");
    public static readonly PhysicsLayer TeamBlue = new("TeamBlue");
    public static readonly PhysicsLayer TeamRed = new("TeamRed");

    /// <summary>The walls hold the ball only: players may step over the line to get behind it.</summary>
    public static readonly PhysicsLayer SideWall = new("SideWall", TeamBlue, TeamRed);

    public static readonly PhysicsLayer TeamBlockBlue = new("TeamBlockBlue", Ball, TeamRed);
    public static readonly PhysicsLayer TeamBlockRed = new("TeamBlockRed", Ball, TeamBlue);

    public static PhysicsLayer Team(TeamType team) => team == TeamType.Red ? TeamRed : TeamBlue;
}
