namespace Strivora.Engine.Maths;

/// <summary>A value over time through keyframes, held at the first and the last beyond the ends.</summary>
public sealed class Curve
{
    /// <summary>From 0 to 1 at an even pace.</summary>
    public static readonly Curve Linear = Lines((0, 0), (1, 1));

    /// <summary>From 0 to 1, gently at both ends.</summary>
    public static readonly Curve EaseInOut = Smooth((0, 0), (1, 1));

    /// <summary>From 0 to 1, gently at first.</summary>
    public static readonly Curve EaseIn = new([new(0, 0, 0, 0), new(1, 1, 2, 2)]);

    /// <summary>From 0 to 1, slowing down.</summary>
    public static readonly Curve EaseOut = new([new(0, 0, 3, 3), new(1, 1, 0, 0)]);

    /// <summary>From 0 to a little beyond 1 and back: the pop of something that appears.</summary>
    public static readonly Curve Overshoot = new([new(0, 0, 4.7f, 4.7f), new(1, 1, 0, 0)]);

    private readonly Key[] keys;

    private Curve(Key[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        this.keys = keys;
    }

    /// <summary>The time of the last keyframe.</summary>
    public float Duration => keys[^1].Time;

    public static Curve Constant(float value) => Smooth((0, value));

    /// <summary>Straight lines between keyframes of rising time.</summary>
    public static Curve Lines(params (float Time, float Value)[] points)
    {
        return new Curve([.. points.Select((point, i) => new Key(point.Time, point.Value, Slope(i - 1), Slope(i)))]);

        float Slope(int from) => from < 0 || from + 1 >= points.Length
            ? 0
            : (points[from + 1].Value - points[from].Value) / (points[from + 1].Time - points[from].Time);
    }

    /// <summary>Eases out of each keyframe and into the next.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) =>
        new([.. points.Select(point => new Key(point.Time, point.Value, 0, 0))]);

    /// <summary>
    /// A smooth line through values spread evenly from time 0 to 1. It rests at its ends and never overshoots.
    /// </summary>
    public static Curve Through(params float[] values)
    {
        var spans = Math.Max(1, values.Length - 1);
        return new Curve([.. values.Select((value, i) => new Key((float)i / spans, value, Slope(i), Slope(i)))]);

        float Slope(int i)
        {
            if (i == 0 || i == values.Length - 1)
                return 0;

            var (before, after) = (values[i] - values[i - 1], values[i + 1] - values[i]);
            return before * after > 0 ? spans * 2 * before * after / (before + after) : 0;
        }
    }

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Between(keys[i - 1], keys[i], time);
        }

        return keys[^1].Value;
    }

    // The cubic that meets both keyframes with their slopes.
    private static float Between(Key from, Key to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rise = to.Value - from.Value;
        var (leaving, arriving) = (from.SlopeAfter * span, to.SlopeBefore * span);
        var square = (3 * rise) - (2 * leaving) - arriving;
        var cube = leaving + arriving - (2 * rise);
        return from.Value + (t * (leaving + (t * (square + (t * cube)))));
    }

    private readonly record struct Key(float Time, float Value, float SlopeBefore, float SlopeAfter);
}
