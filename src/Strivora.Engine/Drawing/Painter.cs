using SkiaSharp;
using Strivora.Engine.Maths;

namespace Strivora.Engine.Drawing;

/// <summary>
/// Draws onto a <see cref="Surface"/>, or into the image of a <see cref="Drawing.Shape"/>. y runs down and angles are
/// degrees, clockwise from twelve o'clock. This part holds the state that <see cref="Save"/> keeps.
/// </summary>
public sealed partial class Painter : IDisposable
{
    private readonly Stack<State> saved = new();
    private readonly SKPaint paint = new() { StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    // Outlines made for one call only are built in one builder and handed to one path, over and over, since the
    // canvas keeps copies of its clips.
    private readonly SKPath scratch = new();
    private readonly SKPathBuilder builder = new();
    private readonly OutlineCache outlines = new();
    private readonly Dictionary<(Sprite Sprite, Vector2 TileSize, Vector2 Phase), Shape> tilings = [];
    private readonly SKRoundRect rounded = new();
    private readonly bool isStill;
    private bool prefetches;

    // An image's own painter, which may run on any thread, keeps the images drawn into it to itself and leaves the
    // shared cache, which belongs to the frame's thread, alone.
    private readonly Dictionary<(RasterKey Key, SKSizeI Pixels), SKImage>? ownImages;
    private State state = new() { Transform = Matrix3x2.Identity, Tint = Color.White };

    /// <param name="canvas">What is drawn onto.</param>
    /// <param name="isStill">No further frame will follow, so every image must be sharp at once.</param>
    /// <param name="ownsImages">Whether the images that it draws are made for it alone, away from the shared cache.</param>
    internal Painter(SKCanvas canvas, bool isStill, bool ownsImages = false)
    {
        Canvas = canvas;
        this.isStill = isStill;
        ownImages = ownsImages ? [] : null;
        var whole = canvas.DeviceClipBounds;
        state.ClipBounds = new PixelRect(whole.Left, whole.Top, whole.Width, whole.Height);
    }

    /// <summary>Whether upright images land on whole pixels: sharper for what stands, jerky for what drifts.</summary>
    public bool SnapsToPixels
    {
        get => state.SnapsToPixels;
        set => state.SnapsToPixels = value;
    }

    /// <summary>
    /// Whether images are stretched from their size at rest while a pose swells or squashes them a little: a figure's
    /// bob would otherwise want an image of every size it passes through.
    /// </summary>
    internal bool StretchesRestImages
    {
        get => state.StretchesRestImages;
        set => state.StretchesRestImages = value;
    }

    /// <summary>Pixels per unit when no motion scales what is drawn, or 0 where there is no such scale.</summary>
    internal float RestScale
    {
        get => state.RestScale;
        set => state.RestScale = value;
    }

    internal SKCanvas Canvas { get; }

    /// <summary>
    /// Keeps the transform, clip, tint and greying, and brings them back when the result is disposed.
    /// </summary>
    public Scope Save()
    {
        saved.Push(state);
        if (Record is null)
            Canvas.Save();
        return new Scope(this);
    }

    public void Translate(Vector2 offset) => Transform(Matrix3x2.CreateTranslation(offset));

    public void Rotate(float degrees) => Transform(Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));

    public void Scale(float factor) => Transform(Matrix3x2.CreateScale(factor));

    public void Scale(Vector2 factors) => Transform(Matrix3x2.CreateScale(factors));

    public void Transform(Matrix3x2 matrix) => SetTransform(matrix * state.Transform);

    /// <summary>Multiplies all that is drawn from now on by a colour.</summary>
    public void Tint(Color color) => state.Tint *= color;

    public void Fade(float opacity) => Tint(new Color(1, 1, 1, opacity));

    /// <summary>Takes the colour out of all that is drawn from now on: not at all at 0, wholly at 1.</summary>
    public void Grey(float strength) => state.Grey = Math.Clamp(strength, state.Grey, 1);

    public void Clip(Area area, float cornerRadius = 0)
    {
        var print = new Fingerprint(Call.ClipRect);
        print.Add(area);
        print.Add(cornerRadius);
        NoteClip(ref print);
        if (Record is not null)
        {
            ClipSketch(area, outline: cornerRadius > 0 || !IsUpright ? area : null);
            return;
        }

        if (cornerRadius <= 0)
        {
            Canvas.ClipRect(area.ToSkia());
            return;
        }

        rounded.SetRect(area.ToSkia(), cornerRadius, cornerRadius);
        Canvas.ClipRoundRect(rounded, antialias: true);
    }

    public void Clip(VectorPath path)
    {
        var print = new Fingerprint(Call.ClipPath);
        print.Add(path.Print);
        NoteClip(ref print);
        if (Record is not null)
        {
            ClipSketch(path.Bounds, outline: path.Bounds);
            return;
        }

        Canvas.ClipPath(path.Path, antialias: true);
    }

    public void ClipSector(Vector2 center, float radius, float startDegrees, float sweepDegrees)
    {
        if (MathF.Abs(sweepDegrees) >= FullTurn)
            return;

        var shape = new Fingerprint(Call.ClipSector);
        shape.Add(center);
        shape.Add(new Vector2(radius, startDegrees));
        shape.Add(sweepDegrees);
        var print = shape;
        NoteClip(ref print);

        // A sketch only needs to know where its calls may reach, and the sector lies within its circle's square.
        if (Record is not null)
        {
            ClipSketch(Area.Around(center, new Vector2(2 * radius)), outline: ArcCurves(center, radius));
            return;
        }

        var kept = outlines.Find(shape.Value, out var isNew);
        var path = kept ?? scratch;
        if (kept is null || isNew)
        {
            builder.MoveTo(center.ToSkia());
            builder.ArcTo(Square(center, radius), startDegrees - QuarterTurn, sweepDegrees, forceMoveTo: false);
            builder.Close();
            path.TakeFrom(builder);
        }

        Canvas.ClipPath(path, antialias: true);
    }

    void IDisposable.Dispose()
    {
        paint.Dispose();
        scratch.Dispose();
        builder.Dispose();
        outlines.Dispose();
        rounded.Dispose();
        if (ownImages is null)
            return;

        foreach (var image in ownImages.Values)
            image.Dispose();
    }

    internal void SetTransform(Matrix3x2 matrix)
    {
        state.Transform = matrix;
        if (Record is null)
            Canvas.SetMatrix(matrix.ToSkia());
    }

    private void Restore()
    {
        state = saved.Pop();
        if (Record is null)
            Canvas.Restore();
    }

    /// <summary>The span of a <see cref="Save"/>.</summary>
    public readonly ref struct Scope(Painter painter)
    {
        public void Dispose() => painter.Restore();
    }

    private struct State
    {
        public Matrix3x2 Transform;
        public Color Tint;
        public float Grey;
        public float RestScale;
        public bool SnapsToPixels;
        public bool StretchesRestImages;

        /// <summary>What the clips so far were given, for a <see cref="Record"/>.</summary>
        public ulong ClipPrint;

        /// <summary>The pixels that the clips so far leave, rounded outwards, for a <see cref="Record"/>.</summary>
        public PixelRect ClipBounds;

        /// <summary>The pixels of the smoothed or slanting clips so far, for a <see cref="Record"/>.</summary>
        public PixelRect OutlinedClip;
    }
}
