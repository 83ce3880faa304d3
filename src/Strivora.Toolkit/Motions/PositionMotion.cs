namespace Strivora.Toolkit.Motions;

/// <summary>Moves its targets. A rectangle moves by its anchored position, unless it follows another node.</summary>
public class PositionMotion : TransformMotion
{
    public SpaceType spaceType;

    public override string MotionName => NameOr("Position Motion");

    protected override MotionObject GetNewMotionObject(Node target) => new PositionMotionObject(this, target);

    public sealed class PositionMotionObject(PositionMotion motion, Node target) : TransformMotionObject(motion, target)
    {
        public override Vector3 Point
        {
            get => MovedRect is { } rect ? new Vector3(rect.AnchoredPosition, 0) : PointOf(gameObject);
            set
            {
                if (MovedRect is { } rect)
                    rect.AnchoredPosition = value.AsVector2();
                else if (motion.spaceType == SpaceType.World)
                    gameObject.Position = value;
                else
                    gameObject.LocalPosition = value;
            }
        }

        private LayoutRect? MovedRect => motion.motionType == MotionType.TargetTransform ? null : rectTransform;

        protected override Vector3 PointOf(Node? followed) =>
            (motion.spaceType == SpaceType.World ? followed?.Position : followed?.LocalPosition) ?? Vector3.Zero;
    }
}
