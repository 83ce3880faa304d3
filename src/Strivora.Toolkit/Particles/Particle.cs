using Strivora.Toolkit.Motions;

namespace Strivora.Toolkit.Particles;

/// <summary>
/// One flying icon. Its node has an image and a trigger for the motions "spread" and "goToTarget", and the end of its
/// flight calls <see cref="OnMotionFinished"/>.
/// </summary>
public sealed class Particle : Component
{
    public const string SpreadMotion = "spread";
    public const string FlightMotion = "goToTarget";

    /// <summary>The flight.</summary>
    public required PositionMotion positionMotion;

    private Action? onHit;

    public Image objectImage => Node.Get<Image>();

    public MotionTrigger motionTrigger => Node.Get<MotionTrigger>();

    public void FillData(Sprite sprite, Node target, Action OnHit, bool isSpread)
    {
        Node.Active = true;
        objectImage.Sprite = sprite;
        positionMotion.targetTransform = target;
        onHit = OnHit;

        // Last, because a motion takes its first step at once.
        motionTrigger.Trigger(isSpread ? SpreadMotion : FlightMotion);
    }

    public void OnMotionFinished()
    {
        Node.Destroy();
        onHit?.Invoke();
    }
}
