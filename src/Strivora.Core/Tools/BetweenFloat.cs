namespace Strivora.Core.Tools;

/// <summary>A closed range of floats.</summary>
public record struct BetweenFloat
{
    public float min;
    public float max;

    public BetweenFloat(float min, float max)
    {
        this.min = min;
        this.max = max;
    }

    /// <summary>The nearest value in the range. Unlike <c>Math.Clamp</c>, it accepts an inverted range.</summary>
    public readonly float Clamp(float value) => value < min ? min : value > max ? max : value;
}
