namespace Strivora.Toolkit.Motions;

/// <summary>Turns its targets, angle by angle and without wrapping: from 0 to 720 is two full turns.</summary>
public class RotateMotion : TransformMotion
{
    public SpaceType spaceType;

    public override string MotionName => NameOr("Rotate Motion");

    protected override MotionObject GetNewMotionObject(Node target) => new RotateMotionObject(this, target);

    public sealed class RotateMotionObject(RotateMotion motion, Node target) : TransformMotionObject(motion, target)
    {
        public override Vector3 Point
        {
            get => PointOf(gameObject);
            set
            {
                if (motion.spaceType == SpaceType.World)
                    gameObject.Angles = value;
                else
                    gameObject.LocalAngles = value;
            }
        }

        protected override Vector3 PointOf(Node? followed) =>
            (motion.spaceType == SpaceType.World ? followed?.Angles : followed?.LocalAngles) ?? currentPoint;
    }
}
