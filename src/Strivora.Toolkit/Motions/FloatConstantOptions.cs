namespace Strivora.Toolkit.Motions;

/// <summary>A number that is fixed or drawn from a range. A plain number converts to a fixed one.</summary>
public sealed class FloatConstantOptions
{
    public ConstantType type;
    public float value;
    public float min;
    public float max = 1;

    public static implicit operator FloatConstantOptions(float value) => new() { value = value };

    public static FloatConstantOptions Between(float min, float max) =>
        new() { type = ConstantType.RandomBetweenTwoConstant, min = min, max = max };

    /// <summary>Draws a new value, unless it is fixed.</summary>
    public void Init()
    {
        if (type == ConstantType.RandomBetweenTwoConstant)
            value = Chance.Range(min, max);
    }
}
