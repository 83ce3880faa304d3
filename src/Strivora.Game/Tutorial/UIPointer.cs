using Strivora.Engine.Hosting;
using Strivora.Engine.Maths;
using Strivora.Toolkit.Motions;

namespace Strivora.Game.Tutorial;

/// <summary>The pulsing hand that points at the one control the tutorial wants used.</summary>
internal sealed class UIPointer : ScaleMotion
{
    /// <summary>The key of the packaged pointer.</summary>
    public const string Key = "UIPointer";

    /// <summary>The hand's length at a range of 1, from its tip to its wrist.</summary>
    public const float HandSize = 30;

    /// <summary>The stages' ranges are sizes of the hand; on this canvas they come out a little smaller.</summary>
    private const float RangeScale = 0.75f;

    /// <summary>How far the hand's drawing reaches past its tip and its sides, as a share of its length.</summary>
    private const float HandSlack = 0.1f;

    /// <summary>How many frames the hand keeps to the way it chose; weighing the ways looks over the whole page.</summary>
    private const int ChoiceFrames = 10;

    /// <summary>The way that the hand comes from when none fits on the screen.</summary>
    private const int FromAbove = 1;

    public Node? target;
    public Vector3 offset;

    /// <summary>Where the hand reaches at its largest, beside its target; none while it follows a point.</summary>
    public Box? Reach { get; private set; }

    /// <summary>The sides that the hand may come from, in the order it tries them, with its turn on each.</summary>
    private static readonly (Vector2 From, float Angle)[] Ways =
        [(new(0, -1), 0), (new(0, 1), 180), (new(-1, 0), -90), (new(1, 0), 90)];

    private int way = FromAbove;
    private int framesToChoose;

    /// <summary>Pulses between two sizes, at the target plus an offset.</summary>
    public void Play(float rangeMin, float rangeMax, Vector3 offset)
    {
        this.offset = offset;
        Stop();
        startPoint = new Vector3(rangeMin * RangeScale);
        targetPoint = new Vector3(rangeMax * RangeScale);
        Play();
        framesToChoose = 0;
        Follow();
    }

    /// <summary>
    /// Where the hand lies at its largest, with its tip at a point and coming from a side: a square of its length,
    /// with a little over, as the fingertip lies a little inside its drawing and off its middle.
    /// </summary>
    public Box HandAt(Vector2 tip, Vector2 from)
    {
        var length = HandSize * targetPoint.value.Y * Canvas.Scale;
        var center = tip + (from * length * (0.5f - HandSlack));
        return Box.Around(center, new Vector2(length * (1 + (2 * HandSlack))));
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        Follow();
    }

    private void Follow()
    {
        if (target.OrNull() is not { } followed)
            return;

        if (!followed.HasRect)
        {
            Node.Position = followed.Position + offset;
            Reach = null;
            return;
        }

        // The hand's tip touches the edge of all the control draws, so that neither its words nor its key hints are
        // hidden. The way it comes from is weighed again now and then, as the pages around it settle.
        var drawn = InPlay.Drawn(followed);
        if (framesToChoose-- <= 0)
        {
            way = Choose(followed, drawn);
            framesToChoose = ChoiceFrames;
        }

        var (from, angle) = Ways[way];
        var tip = Tip(drawn, from);
        Reach = HandAt(tip, from);
        Node.Position = new Vector3(tip, 0) + offset;
        Node.LocalAngles = new Vector3(0, 0, angle);
    }

    /// <summary>
    /// The hand hangs below, or comes from above, the left or the right: the first way that stays on the screen and
    /// off the texts, parts and buttons beside the control, else the way that hides least text, and then least of
    /// the rest; from above if none fits.
    /// </summary>
    private int Choose(Node followed, Box drawn)
    {
        var screen = Node.Parent is { HasRect: true } canvas ? canvas.Rect.WorldBounds : new Box(0, 0, Screen.Width, Screen.Height);
        var beside = InPlay.BesideThePointed(followed);
        var texts = InPlay.TextsBeside(followed);
        var (best, least) = (FromAbove, (Text: float.MaxValue, Others: float.MaxValue));
        for (var index = 0; index < Ways.Length; index++)
        {
            var from = Ways[index].From;
            var hand = HandAt(Tip(drawn, from), from);
            if (!Holds(screen, hand))
                continue;

            var hidden = (Text: texts.Sum(box => InPlay.Overlap(box, hand)), Others: beside.Sum(box => InPlay.Overlap(box, hand)));
            if (hidden.CompareTo(least) < 0)
                (best, least) = (index, hidden);
            if (hidden is { Text: <= 0, Others: <= 0 })
                break;
        }

        return best;
    }

    private static Vector2 Tip(Box drawn, Vector2 from) => from switch
    {
        { Y: < 0 } => new(drawn.Center.X, drawn.Min.Y),
        { Y: > 0 } => new(drawn.Center.X, drawn.Max.Y),
        { X: < 0 } => new(drawn.Min.X, drawn.Center.Y),
        _ => new(drawn.Max.X, drawn.Center.Y),
    };

    private static bool Holds(Box outer, Box inner) =>
        outer.Min.X <= inner.Min.X && outer.Min.Y <= inner.Min.Y && outer.Max.X >= inner.Max.X && outer.Max.Y >= inner.Max.Y;
}
