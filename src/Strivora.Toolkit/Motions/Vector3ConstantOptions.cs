namespace Strivora.Toolkit.Motions;

/// <summary>A vector that is fixed or drawn from a box. A plain vector converts to a fixed one.</summary>
public sealed class Vector3ConstantOptions
{
    public ConstantType type;
    public Vector3 value;
    public Vector3 min;
    public Vector3 max;

    public static implicit operator Vector3ConstantOptions(Vector3 value) => new() { value = value };

    public static Vector3ConstantOptions Between(Vector3 min, Vector3 max) =>
        new() { type = ConstantType.RandomBetweenTwoConstant, min = min, max = max };

    /// <summary>Draws a new value, unless it is fixed.</summary>
    public void Init()
    {
        if (type == ConstantType.RandomBetweenTwoConstant)
            value = new Vector3(Chance.Range(min.X, max.X), Chance.Range(min.Y, max.Y), Chance.Range(min.Z, max.Z));
    }
}
