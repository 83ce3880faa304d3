using Strivora.Engine.Hosting;
using Strivora.Engine.Scenes;

namespace Strivora.Engine.Ui;

/// <summary>
/// The root of a tree of graphics. It covers the screen and is scaled so that the reference size just fits in, which
/// makes world positions below it screen pixels. A canvas inside another is drawn as an ordinary part of that one.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceSize = new(1280, 720);

    /// <summary>Screen pixels per unit of layout.</summary>
    public static float Scale => MathF.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y);

    /// <summary>
    /// Canvases of a higher order lie over those of a lower one; among equals, the younger lies on top.
    /// </summary>
    public int SortOrder { get; set; }

    internal bool IsOutermost => Node.Parent?.FindInParents<Canvas>() is null;

    internal void FitToScreen()
    {
        Node.LocalScale = new Vector3(Scale);
        Node.Rect.Size = Screen.Size / Scale;
        Node.Position = new Vector3(Screen.Size * Node.Rect.Pivot, 0);
    }

    protected override void OnCreate()
    {
        Runtime.Current.Ui.Add(this);
        if (IsOutermost)
            FitToScreen();
    }

    protected override void OnDestroyed() => Runtime.Current.Ui.Remove(this);
}
