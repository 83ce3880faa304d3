using Strivora.Toolkit.Colours;

namespace Strivora.Toolkit.Motions;

/// <summary>Recolours its targets.</summary>
public class ColorMotion : MotionBase
{
    public Color startColor = Color.White;
    public Color targetColor = Color.White;
    public Gradient gradient = new(Color.White, Color.White);
    public MotionType motionType;

    public enum MotionType
    {
        StartToTargetColor,

        /// <summary>From the present colours to the target colour.</summary>
        TargetColor,

        /// <summary>Along the gradient alone.</summary>
        Gradient,
    }

    public override string MotionName => NameOr("Color Motion");

    protected override MotionObject GetNewMotionObject(Node target) => new ColorMotionObject(this, target);

    public sealed class ColorMotionObject(ColorMotion motion, Node target) : MotionObject(target)
    {
        private readonly ColorSetter colorSetter = new() { TargetObject = target };
        private Color[] currentColors = [];

        /// <summary>Where the current run began.</summary>
        private Color[] tempColors = [];

        public override void Begin()
        {
            tempColors = colorSetter.GetColors() ?? [];
            currentColors = [.. tempColors];
            if (motion.motionType != MotionType.StartToTargetColor)
                return;

            Array.Fill(tempColors, motion.startColor);
            colorSetter.SetColors(tempColors);
        }

        public override void Update(float progress)
        {
            for (var i = 0; i < currentColors.Length; i++)
            {
                currentColors[i] = motion.motionType == MotionType.Gradient
                    ? motion.gradient.Evaluate(progress)
                    : Color.Lerp(tempColors[i], motion.targetColor, progress);
            }

            colorSetter.SetColors(currentColors);
        }
    }
}
