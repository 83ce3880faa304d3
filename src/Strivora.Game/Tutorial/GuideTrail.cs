using Strivora.Engine.World;

namespace Strivora.Game.Tutorial;

/// <summary>The arrows of the ground line, which drift along it towards the marker.</summary>
internal sealed class GuideTrail : FlatGraphic
{
    private const float Spacing = 0.8f;
    private const float ArrowHalfWidth = 0.28f;
    private const float ArrowDepth = 0.22f;
    private const float Thickness = 0.13f;

    /// <summary>Clear of the player who owns the line.</summary>
    private const float StartGap = 0.75f;

    /// <summary>Over how much of its length an arrow fades in at the start.</summary>
    private const float FadeLength = 0.8f;

    /// <summary>From the owner to the line's end, on the pitch as seen from above (z up).</summary>
    public Vector2 Way { get; set; }

    public float Flow { get; set; }

    protected override void OnLateFrame()
    {
        // Flat on the ground under the owner, however the owner turns.
        Node.Angles = OnGround;
        Node.Position = (Node.Parent?.Position ?? Node.Position) with { Y = 0.02f };
        Size = new Vector2((2 * Way.Length()) + 2);
    }

    protected override void Paint(Painter painter, Area area)
    {
        var length = Way.Length();
        if (length <= StartGap)
            return;

        // The painter's y runs down, the pitch's z up.
        var along = new Vector2(Way.X, -Way.Y) / length;
        var across = new Vector2(-along.Y, along.X);
        for (var at = StartGap + (Flow * Spacing % Spacing); at < length; at += Spacing)
        {
            var fade = Math.Clamp((at - StartGap) / FadeLength, 0, 1) * Math.Clamp((length - at) / FadeLength, 0.35f, 1);
            var tip = along * at;
            var back = tip - (along * ArrowDepth);
            ReadOnlySpan<Vector2> chevron = [back + (across * ArrowHalfWidth), tip, back - (across * ArrowHalfWidth)];
            painter.Polyline(chevron, Brush.Stroke(Palette.Ink.SetAlpha(0.45f * fade), Thickness * 1.9f));
            painter.Polyline(chevron, Brush.Stroke(Palette.Gold.SetAlpha(fade), Thickness));
        }
    }
}
