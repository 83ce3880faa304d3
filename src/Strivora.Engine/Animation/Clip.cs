using Strivora.Engine.Maths;
using Strivora.Engine.Scenes;
using Strivora.Engine.Ui;

namespace Strivora.Engine.Animation;

/// <summary>
/// What an <see cref="Animator"/> plays: tracks and events over a length of time. Curves and event times run from 0
/// at the clip's start to 1 at its end.
/// </summary>
public sealed class Clip
{
    private readonly List<(Curve Curve, Action<float> Write)> tracks = [];
    private readonly List<(float Time, Action Happen)> events = [];

    public Clip(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        Length = seconds;
    }

    public float Length { get; }

    public bool Loops { get; init; }

    /// <summary>
    /// How often a gentle movement takes a new pose, on the beat that the game's clock keeps; none for every frame.
    /// </summary>
    public float? PosesPerSecond { get; init; }

    /// <summary>The trigger that fires when the clip ends; with none it holds its last pose.</summary>
    public string? Then { get; init; }

    public Clip Track(Curve curve, Action<float> write)
    {
        tracks.Add((curve, write));
        return this;
    }

    public Clip Scale(Node node, Curve factor) => Track(factor, value => node.LocalScale = new Vector3(value));

    /// <summary>Turns a node about z, counter-clockwise.</summary>
    public Clip Rotate(Node node, Curve degrees) =>
        Track(degrees, value => node.LocalAngles = node.LocalAngles with { Z = value });

    /// <summary>Moves a rectangle between two anchored positions; the curve may overshoot.</summary>
    public Clip Move(Node node, Vector2 from, Vector2 to, Curve progress) =>
        Track(progress, value => node.Rect.AnchoredPosition = Vector2.Lerp(from, to, value));

    public Clip Fade(VisibilityGroup group, Curve opacity) => Track(opacity, value => group.Opacity = value);

    public Clip Fade(Graphic graphic, Curve alpha) => Track(alpha, value => graphic.RenderAlpha = value);

    /// <summary>Calls back once in every pass, when the clip reaches a time.</summary>
    public Clip At(float time, Action happen)
    {
        events.Insert(events.FindLastIndex(other => other.Time <= time) + 1, (time, happen));
        return this;
    }

    internal void Sample(float normalizedTime)
    {
        var time = Loops ? normalizedTime % 1 : MathF.Min(normalizedTime, 1);
        foreach (var (curve, write) in tracks)
            write(curve.Evaluate(time));
    }

    /// <summary>The event that follows so many earlier ones, counted over all passes, if its time has come.</summary>
    internal Action? DueEvent(int happened, float normalizedTime)
    {
        if (events.Count == 0 || !Loops && happened >= events.Count)
            return null;

        var (pass, index) = Math.DivRem(happened, events.Count);
        return pass + events[index].Time <= normalizedTime ? events[index].Happen : null;
    }
}
