namespace Strivora.Engine.Maths;

/// <summary>Colours at rising times from 0 to 1, blended between them and held beyond the ends.</summary>
public sealed class Gradient(params (float Time, Color Color)[] keys)
{
    public Gradient(Color from, Color to)
        : this((0, from), (1, to))
    {
    }

    public Color Evaluate(float time)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
                return Color.Lerp(from.Color, to.Color, (time - from.Time) / (to.Time - from.Time));
        }

        return keys[^1].Color;
    }
}
