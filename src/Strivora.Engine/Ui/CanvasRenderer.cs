using System.Runtime.InteropServices;
using Strivora.Engine.Drawing;
using Strivora.Engine.Hosting;
using Strivora.Engine.Maths;
using Strivora.Engine.Scenes;

namespace Strivora.Engine.Ui;

/// <summary>
/// Draws canvases: parents before children, siblings in order. It lists what shows first, so that all that lies
/// behind an opaque page is never drawn; the images of what lies behind are made in the background meanwhile, so
/// that a screen that a loading page covers while it is built shows at once when the page lifts.
/// </summary>
internal sealed class CanvasRenderer
{
    private const float CoverTolerance = 0.5f;

    private readonly List<Step> steps = [];
    private readonly List<Step> hidden = [];

    // Where the canvas being collected starts among the steps.
    private int canvasStart;

    // Whether a clear group that keeps ready is being collected, as it would show once open.
    private bool collectsAhead;

    /// <summary>Lists what the canvases show, for every pass that draws the frame.</summary>
    public void Collect(List<Canvas> canvases)
    {
        steps.Clear();
        hidden.Clear();
        var toScreen = new Matrix3x2(1, 0, 0, -1, 0, Screen.Height);
        foreach (var canvas in canvases)
        {
            canvasStart = steps.Count;
            var above = canvas.Node.Parent?.WorldMatrix.Flattened() ?? Matrix3x2.Identity;
            Collect(canvas.Node, new Inherited(above * toScreen, Color.White, 0, IsMasked: false));
        }
    }

    /// <summary>
    /// Draws what was collected. A sketch notes where each step reaches, so that a drawing of only the frame's
    /// changes can pass over the steps that reach none of them.
    /// </summary>
    public void Draw(Painter painter)
    {
        using (painter.Save())
        {
            painter.SnapsToPixels = true;
            painter.RestScale = Canvas.Scale;
            Play(painter, steps, 0, steps.Count);
        }

        if (painter.Record is not null && hidden.Count > 0)
        {
            using var ahead = painter.Prefetch();
            painter.SnapsToPixels = true;
            painter.RestScale = Canvas.Scale;
            Play(painter, hidden, 0, hidden.Count);
        }
    }

    /// <summary>Lets go of the frame's graphics.</summary>
    public void Clear()
    {
        steps.Clear();
        hidden.Clear();
    }

    /// <summary>From the rectangle as a painter sees it to the screen.</summary>
    private static Step StepFor(Component component, in Inherited inherited)
    {
        var bounds = component.Node.Rect.Bounds;
        var toNode = new Matrix3x2(1, 0, 0, -1, bounds.Min.X, bounds.Max.Y);
        return new Step(component, inherited with { Matrix = toNode * inherited.Matrix }, new Area(bounds.Size));
    }

    private static bool HidesAllBehind(Graphic graphic, in Step step)
    {
        var (matrix, tint, _, isMasked) = step.Inherited;
        if (isMasked || !graphic.IsOpaque || tint.A * graphic.Opacity < 1 || matrix is not { M12: 0, M21: 0 })
            return false;

        var (from, to) = (matrix.Translation, Vector2.Transform(step.Area.Size, matrix));
        return MathF.Max(from.X, from.Y) < CoverTolerance
            && to.X > Screen.Width - CoverTolerance && to.Y > Screen.Height - CoverTolerance;
    }

    private void Collect(Node node, Inherited inherited)
    {
        if (!node.Active)
            return;

        if (node.Find<VisibilityGroup>() is { Enabled: true } group)
        {
            if (group.Opacity <= 0 && !collectsAhead)
            {
                if (group.KeepsReady)
                    CollectAhead(node, inherited);
                return;
            }

            var opacity = collectsAhead ? 1 : MathF.Min(group.Opacity, 1);
            inherited.Tint *= group.Tint.SetAlpha(group.Tint.A * opacity);
            inherited.Greyscale = MathF.Max(inherited.Greyscale, group.Greyscale);
        }

        inherited.Matrix = node.FlatMatrix() * inherited.Matrix;
        if (node.Find<Mask>() is not { Enabled: true } mask)
        {
            CollectContent(node, inherited);
            return;
        }

        var index = steps.Count;
        steps.Add(StepFor(mask, inherited));
        CollectContent(node, inherited with { IsMasked = true });
        CollectionsMarshal.AsSpan(steps)[index].MaskEnd = steps.Count;
    }

    /// <summary>Sets aside, to be made ahead, what a clear group would show.</summary>
    private void CollectAhead(Node node, Inherited inherited)
    {
        var start = steps.Count;
        collectsAhead = true;
        try
        {
            Collect(node, inherited);
        }
        finally
        {
            collectsAhead = false;
        }

        var offset = hidden.Count - start;
        for (var i = start; i < steps.Count; i++)
            hidden.Add(steps[i].Component is Mask ? steps[i] with { MaskEnd = steps[i].MaskEnd + offset } : steps[i]);

        steps.RemoveRange(start, steps.Count - start);
    }

    private void CollectContent(Node node, in Inherited inherited)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not Graphic { Enabled: true, Opacity: > 0 } graphic)
                continue;

            var step = StepFor(graphic, inherited);
            if (!collectsAhead && HidesAllBehind(graphic, step))
                Hide();

            steps.Add(step);
        }

        for (var i = 0; i < node.Children.Count; i++)
            Collect(node.Children[i], inherited);
    }

    /// <summary>
    /// Drops what an opaque graphic hides. What it hides of the canvases below its own is kept aside to be made
    /// ahead: a page of the same canvas that it covers has been shown already.
    /// </summary>
    private void Hide()
    {
        // No mask is open when a graphic hides all behind it, so the masks among the hidden steps close among them.
        var offset = hidden.Count;
        for (var i = 0; i < canvasStart; i++)
            hidden.Add(steps[i].Component is Mask ? steps[i] with { MaskEnd = steps[i].MaskEnd + offset } : steps[i]);

        steps.Clear();
        canvasStart = 0;
    }

    private static void Play(Painter painter, List<Step> steps, int from, int to)
    {
        var record = painter.Record;
        var all = CollectionsMarshal.AsSpan(steps);
        for (var i = from; i < to; i++)
        {
            ref var step = ref all[i];
            var end = step.Component is Mask ? step.MaskEnd : i + 1;
            if (record is null && !painter.Reaches(step.Reach))
            {
                i = end - 1;
                continue;
            }

            var first = record?.Count ?? 0;
            using (painter.Save())
            {
                painter.SetTransform(step.Inherited.Matrix);
                if (step.Component is Mask mask)
                {
                    painter.Clip(step.Area, mask.CornerRadius);
                    Play(painter, steps, i + 1, end);
                }
                else
                {
                    painter.Tint(step.Inherited.Tint);
                    painter.Grey(step.Inherited.Greyscale);
                    ((Graphic)step.Component).Draw(painter, step.Area);
                }
            }

            if (record is not null)
                step.Reach = record.Bounds(first, record.Count);

            i = end - 1;
        }
    }

    private record struct Inherited(Matrix3x2 Matrix, Color Tint, float Greyscale, bool IsMasked);

    /// <summary>A graphic to draw, or a mask over the steps up to <see cref="MaskEnd"/>.</summary>
    private record struct Step(Component Component, Inherited Inherited, Area Area)
    {
        public int MaskEnd { get; set; }

        /// <summary>The pixels that its calls may touch, as the frame's sketch found them.</summary>
        public PixelRect? Reach { get; set; }
    }
}
