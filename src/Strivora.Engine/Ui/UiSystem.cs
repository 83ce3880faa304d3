/*
 * Keeps the registered canvases and takes them through a frame: HandleInput, then LayOut, then
 * BeginDrawing, Draw and EndDrawing. The stages share the list of shown canvases, which FindShown
 * empties and refills in order from the bottom to the top. HitAt refills it too, so nothing called
 * from a loop over that list may call HitAt.
 */
using Strivora.Engine.Drawing;
using Strivora.Engine.Inputs;

namespace Strivora.Engine.Ui;

/// <summary>The interface's share of a frame: input first, layout after the late steps, and drawing.</summary>
internal sealed class UiSystem
{
    private readonly List<Canvas> all = [];
    private readonly List<Canvas> shown = [];
    private readonly CanvasRenderer renderer = new();
    private readonly LayoutPass layout = new();

    public UiSystem() => Pointer = new PointerRouter(this);

    public PointerRouter Pointer { get; }

    public KeyboardFocus Focus { get; } = new();

    public void Add(Canvas canvas) => all.Add(canvas);

    public void Remove(Canvas canvas) => all.Remove(canvas);

    public void HandleInput(InputState input)
    {
        // Fitting comes before the events, so that hits are tested against canvases that match the
        // screen.
        FitCanvases();
        Focus.DropIfUnreachable();
        foreach (var happened in input.Events)
        {
            if (happened.Kind is InputKind.KeyDown or InputKind.KeyRepeat or InputKind.KeyUp or InputKind.Text)
                Focus.Handle(happened);
            else
                Pointer.Handle(happened);
        }

        // Stands outside the loop to run in a frame without events too, when things may have moved
        // under a resting pointer.
        Pointer.RefreshHover();
    }

    public void LayOut()
    {
        FitCanvases();
        foreach (var canvas in shown)
            layout.Update(canvas.Node);
    }

    /// <summary>The topmost graphic that takes touches at a screen position.</summary>
    public Graphic? HitAt(Vector2 position)
    {
        FindShown();
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            var node = shown[i].Node;
            if (HitTest.Find(node, node.Parent?.ToLocal(new Vector3(position, 0)).AsVector2() ?? position) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>Lists what the frame shows, once for all the passes that draw it.</summary>
    public void BeginDrawing()
    {
        FindShown();
        renderer.Collect(shown);
    }

    public void Draw(Painter painter) => renderer.Draw(painter);

    public void EndDrawing() => renderer.Clear();

    private void FitCanvases()
    {
        FindShown();
        foreach (var canvas in shown)
            canvas.FitToScreen();
    }

    private void FindShown()
    {
        shown.Clear();
        foreach (var canvas in all)
        {
            if (canvas.IsRunning && canvas.IsOutermost)
                shown.Add(canvas);
        }

        // Sort is not stable, so Serial settles equal orders: with SortOrder 0 for both, serial 3
        // stays below serial 7 in every frame.
        shown.Sort(static (a, b) => (a.SortOrder, a.Serial).CompareTo((b.SortOrder, b.Serial)));
    }
}
