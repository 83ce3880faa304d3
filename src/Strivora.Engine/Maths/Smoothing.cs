namespace Strivora.Engine.Maths;

/// <summary>Ways of moving a value towards a target a frame at a time.</summary>
public static class Smoothing
{
    private const float ShortestSmoothTime = 1e-4f;

    /// <summary>
    /// One step of a critically damped spring that arrives in about <paramref name="smoothTime"/> seconds and never
    /// passes its target. The velocity is carried from step to step.
    /// </summary>
    public static Vector3 Damp(
        Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        if (deltaTime <= 0)
            return current;

        smoothTime = Math.Max(smoothTime, ShortestSmoothTime);
        var rate = 2 / smoothTime;
        var gap = (current - target).Limited(maxSpeed * smoothTime);
        var decay = MathF.Exp(-rate * deltaTime);
        var drift = (velocity + (rate * gap)) * deltaTime;
        var next = current - gap + ((gap + drift) * decay);
        if (Vector3.Dot(target - current, next - target) > 0)
        {
            velocity = Vector3.Zero;
            return target;
        }

        velocity = (velocity - (rate * drift)) * decay;
        return next;
    }

    /// <inheritdoc cref="Damp(Vector3, Vector3, ref Vector3, float, float, float)"/>
    public static Vector2 Damp(
        Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        var speed = new Vector3(velocity, 0);
        var next = Damp(new Vector3(current, 0), new Vector3(target, 0), ref speed, smoothTime, maxSpeed, deltaTime);
        velocity = speed.AsVector2();
        return next.AsVector2();
    }

    /// <inheritdoc cref="Damp(Vector3, Vector3, ref Vector3, float, float, float)"/>
    public static float Damp(
        float current, float target, ref float velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        var speed = new Vector2(velocity, 0);
        var next = Damp(new Vector2(current, 0), new Vector2(target, 0), ref speed, smoothTime, maxSpeed, deltaTime);
        velocity = speed.X;
        return next.X;
    }

    /// <summary>Moves by at most one step, and stops on the target.</summary>
    public static float Towards(float current, float target, float step) =>
        Math.Abs(target - current) <= step ? target : current + (Math.Sign(target - current) * step);

    /// <summary>A blend whose amount is clamped to 0..1.</summary>
    public static float Blend(float from, float to, float amount) => float.Lerp(from, to, Math.Clamp(amount, 0, 1));

    /// <summary>A blend of two angles in degrees that turns the shorter way.</summary>
    public static float BlendAngle(float from, float to, float amount) =>
        Blend(from, from + MathF.IEEERemainder(to - from, 360), amount);

    /// <inheritdoc cref="Blend(float, float, float)"/>
    public static Vector2 Blend(Vector2 from, Vector2 to, float amount) =>
        Vector2.Lerp(from, to, Math.Clamp(amount, 0, 1));

    /// <inheritdoc cref="Blend(float, float, float)"/>
    public static Vector3 Blend(Vector3 from, Vector3 to, float amount) =>
        Vector3.Lerp(from, to, Math.Clamp(amount, 0, 1));
}
