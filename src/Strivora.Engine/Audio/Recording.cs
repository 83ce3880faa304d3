namespace Strivora.Engine.Audio;

/// <summary>Finished stereo samples (x is left, y is right), kept in 16 bits to halve what music takes.</summary>
public sealed class Recording
{
    private const float FullScale = short.MaxValue;

    private readonly (short Left, short Right)[] frames;

    internal Recording(ReadOnlySpan<Vector2> source)
    {
        frames = new (short, short)[source.Length];
        for (var i = 0; i < source.Length; i++)
        {
            var scaled = Vector2.Clamp(source[i], -Vector2.One, Vector2.One) * FullScale;
            frames[i] = ((short)scaled.X, (short)scaled.Y);
        }
    }

    public int FrameCount => frames.Length;

    public Vector2 this[int frame] => new Vector2(frames[frame].Left, frames[frame].Right) / FullScale;

    /// <summary>The signal between two frames; the last frame leads on to the first.</summary>
    internal Vector2 At(double position)
    {
        var frame = (int)position;
        var next = frame + 1 == frames.Length ? 0 : frame + 1;
        return Vector2.Lerp(this[frame], this[next], (float)(position - frame));
    }
}
