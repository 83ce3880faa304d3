namespace Strivora.Game.Match.Skills.Rushes;

/// <summary>The shape of a jump: factors on its two forces over a time from 0 to 1.</summary>
internal sealed class JumpSkillConfig
{
    /// <summary>It must start above gravity and end at or below 0, for only the floor ends a jump.</summary>
    public readonly Curve verticalCurveSpace = Curve.Lines((0, 1), (1, -1));

    public readonly Curve horizontalCurveSpace = Curve.Lines((0, 1), (1, 0));
}
