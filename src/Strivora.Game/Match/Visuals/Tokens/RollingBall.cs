using Strivora.Engine.World;
using Strivora.Game.Match.Pitch;

namespace Strivora.Game.Match.Visuals.Tokens;

/// <summary>
/// A football whose twelve dark patches turn with the way that it covers, so that it is seen to roll.
/// </summary>
internal sealed class RollingBall : FlatGraphic
{
    /// <summary>At the true rate a fast ball's patches would only flicker.</summary>
    private const float RadiansPerUnit = 2.2f;

    private const float FastestSpin = 22;
    private const float PatchDepth = 0.93f;

    /// <summary>A patch that faces further away than this has gone over the rim.</summary>
    private const float Horizon = 0.02f;

    private static readonly VectorPath Disc = new("M-1 0A1 1 0 0 1 1 0A1 1 0 0 1-1 0Z");
    private static readonly VectorPath Shade = new("M-.9 .436A1 1 0 1 0 .436-.9A1.02 1.02 0 0 1-.9 .436Z");
    private static readonly VectorPath Patch = new("M.38 0L.117 .361L-.307 .223L-.307-.223L.117-.361Z");
    private static readonly VectorPath Seams =
        new("M.38 0L.6 0M.117 .361L.185 .571M-.307 .223L-.485 .353M-.307-.223L-.485-.353M.117-.361L.185-.571");

    /// <summary>The middle of each patch on the unit sphere, and the way towards one of its neighbours.</summary>
    private static readonly (Vector3 Middle, Vector3 Along)[] Patches = LayPatches();

    private Quaternion turn = Quaternion.CreateFromYawPitchRoll(0.4f, 0.5f, 0);
    private Vector3 lastPosition;

    protected override void OnLateFrame()
    {
        var position = Node.DrawnPosition;
        var way = (position - lastPosition).Planar();
        lastPosition = position;

        var angle = MathF.Min(way.Length() * RadiansPerUnit, FastestSpin * GameTime.Delta);
        var axis = Vector3.Cross(Vector3.UnitY, way).Normalised();
        turn = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(axis, angle) * turn);
    }

    protected override void Paint(Painter painter, Area area)
    {
        if (!painter.Shows(area))
            return;

        painter.Scale(area.Width / 2);
        using (painter.Save())
        {
            painter.Path(Disc, Palette.White);
            painter.Clip(Disc);
            painter.Path(Shade, Palette.Quiet.SetAlpha(0.55f));
            foreach (var (middle, along) in Patches)
                PaintPatch(painter, Vector3.Transform(middle, turn), Vector3.Transform(along, turn));
        }

        painter.Path(Disc, Brush.Stroke(Palette.Ink, 0.16f));
    }

    private static void PaintPatch(Painter painter, Vector3 middle, Vector3 along)
    {
        if (middle.Y < Horizon)
            return;

        var (across, centre) = (Vector3.Cross(middle, along), middle * PatchDepth);
        using var scope = painter.Save();
        painter.Transform(new Matrix3x2(along.X, -along.Z, across.X, -across.Z, centre.X, -centre.Z));
        painter.Path(Patch, Palette.Ink);
        painter.Path(Seams, Brush.Stroke(Palette.Ink, 0.06f));
    }

    // The patches sit on the corners of an icosahedron.
    private static (Vector3, Vector3)[] LayPatches()
    {
        var golden = (1 + MathF.Sqrt(5)) / 2;
        float[] signs = [-1, 1];
        var corners = (
            from a in signs
            from b in signs
            from corner in new Vector3[] { new(0, a, b * golden), new(a, b * golden, 0), new(b * golden, 0, a) }
            select Vector3.Normalize(corner)).ToArray();

        return Array.ConvertAll(corners, middle =>
        {
            var neighbour = corners.Where(other => other != middle).MaxBy(other => Vector3.Dot(other, middle));
            return (middle, Vector3.Normalize(neighbour - (middle * Vector3.Dot(neighbour, middle))));
        });
    }
}
