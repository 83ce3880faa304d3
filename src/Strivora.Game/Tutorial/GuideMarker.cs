using Strivora.Engine.World;

namespace Strivora.Game.Tutorial;

/// <summary>The ring on the ground at the end of the ground line, where the player is sent.</summary>
internal sealed class GuideMarker : FlatGraphic
{
    private const float PulseSeconds = 1.1f;

    /// <summary>Its radius on the pitch.</summary>
    public float Radius => Size.X / 2;

    protected override void OnLateFrame()
    {
        Node.Angles = OnGround;
        Node.Position = Node.Position with { Y = 0.02f };
    }

    protected override void Paint(Painter painter, Area area)
    {
        var (center, radius) = (area.Center, area.Width / 2);
        var wave = GameTime.Now % PulseSeconds / PulseSeconds;
        painter.Circle(center, radius, Palette.Gold.SetAlpha(0.22f));
        painter.Circle(center, radius * float.Lerp(0.35f, 1, wave), Brush.Stroke(Palette.White.SetAlpha(1 - wave), 0.07f));
        painter.Circle(center, radius - 0.05f, Brush.Stroke(Palette.Ink.SetAlpha(0.5f), 0.2f));
        painter.Circle(center, radius - 0.05f, Brush.Stroke(Palette.Gold, 0.11f));
        painter.Circle(center, radius * 0.22f, Palette.Gold);
    }
}
