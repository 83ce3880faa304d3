using Strivora.Engine.World;

namespace Strivora.Game.Match.Hud;

/// <summary>An element of the HUD that follows a node of the world. Its owner updates it once a frame.</summary>
internal abstract class HudDisplayLayer : Component
{
    /// <summary>Keeps the whole element on the screen.</summary>
    protected bool clampScreen;

    /// <summary>Where the target was last seen on the canvas, on the screen or off it.</summary>
    protected Vector2 pos;

    protected Node? target { get => field.OrNull(); private set; }

    protected LayoutRect rect => Node.Rect;

    public void Init(Node followed) => target = followed;

    public virtual void UpdatePos()
    {
        if (target is not { } followed)
            return;

        pos = HUD.WorldToCanvasPosition(followed.DrawnPosition);
        rect.AnchoredPosition = clampScreen ? HUD.ClampCanvasPosition(rect, pos) : pos;
    }
}
