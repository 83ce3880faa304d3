/*
 * Bounds a vector by clamping each axis on its own through its BetweenFloat.
 */
namespace Strivora.Core.Tools;

/// <summary>A box, as one range for each axis.</summary>
public record struct BetweenVector3
{
    /// <summary>
    /// Every bound is 0, so clamping 5 on an axis gives 0.
    /// </summary>
    public static readonly BetweenVector3 zero;

    public BetweenFloat x;
    public BetweenFloat y;
    public BetweenFloat z;

    public BetweenVector3(BetweenFloat x, BetweenFloat y, BetweenFloat z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    /// <summary>
    /// Bounds come in pairs per axis, not corner by corner.
    /// </summary>
    public BetweenVector3(float minX, float maxX, float minY, float maxY, float minZ, float maxZ)
        : this(new BetweenFloat(minX, maxX), new BetweenFloat(minY, maxY), new BetweenFloat(minZ, maxZ))
    {
    }
}
