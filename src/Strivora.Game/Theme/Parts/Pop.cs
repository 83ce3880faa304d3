/*
 * Play rewinds the growth, and OnFrame carries it on in unscaled time, switching itself off at the
 * end.
 */
namespace Strivora.Game.Theme.Parts;

/// <summary>Scales its node up from nothing with a small overshoot.</summary>
internal sealed class Pop : Component
{
    private const float Seconds = 0.3f;

    private float elapsed;

    public void Play(float delay)
    {
        // With a delay of 0.2 the growth ends after 0.5 seconds.
        elapsed = -delay;
        Node.LocalScale = Vector3.Zero;
        Enabled = true;
    }

    protected override void OnFrame()
    {
        elapsed += GameTime.UnscaledDelta;
        Node.LocalScale = new Vector3(Curve.Overshoot.Evaluate(elapsed / Seconds));
        Enabled = elapsed < Seconds;
    }
}
