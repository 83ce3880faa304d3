using Strivora.Engine.World;

namespace Strivora.Toolkit.Motions;

/// <summary>Fades its targets.</summary>
public class AlphaMotion : MotionBase
{
    public float startAlpha;
    public float targetAlpha = 1;
    public Curve curve = Curve.Linear;
    public MotionType motionType;

    public enum MotionType
    {
        StartToTargetAlpha,

        /// <summary>From the present alpha to the target alpha.</summary>
        TargetAlpha,

        /// <summary>Along the curve alone.</summary>
        Curve,
    }

    public override string MotionName => NameOr("Alpha Motion");

    public AlphaMotionObject? GetObject(int index) => motionObjects[index] as AlphaMotionObject;

    protected override MotionObject GetNewMotionObject(Node target) => new AlphaMotionObject(this, target);

    /// <summary>Fades the target's visibility group or else its graphic or else what draws it in the world.</summary>
    public sealed class AlphaMotionObject(AlphaMotion motion, Node target) : MotionObject(target)
    {
        private readonly VisibilityGroup? canvasGroup = target.Find<VisibilityGroup>();
        private readonly Graphic? graphic = target.Find<Graphic>();
        private readonly WorldGraphic? worldGraphic = target.Find<WorldSprite>() ?? target.Find<WorldGraphic>();

        /// <summary>Where the current run began.</summary>
        private float currentAlpha;

        /// <summary>For a graphic this is its render alpha, which leaves its colour alone.</summary>
        public float Alpha
        {
            get => canvasGroup?.Opacity ?? graphic?.RenderAlpha ?? worldGraphic?.Alpha ?? 1;
            set
            {
                if (canvasGroup is not null)
                    canvasGroup.Opacity = value;
                else if (graphic is not null)
                    graphic.RenderAlpha = value;
                else
                    worldGraphic?.Alpha = value;
            }
        }

        public override void Begin()
        {
            if (motion.motionType == MotionType.StartToTargetAlpha)
                Alpha = motion.startAlpha;
            currentAlpha = Alpha;
        }

        public override void Update(float progress)
        {
            var alpha = motion.motionType == MotionType.Curve
                ? motion.curve.Evaluate(progress)
                : Smoothing.Blend(currentAlpha, motion.targetAlpha, progress);
            Alpha = Math.Clamp(alpha, 0, 1);
        }
    }
}
