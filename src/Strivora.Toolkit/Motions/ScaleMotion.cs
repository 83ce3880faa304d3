namespace Strivora.Toolkit.Motions;

/// <summary>Grows or shrinks its targets.</summary>
public class ScaleMotion : TransformMotion
{
    public override string MotionName => NameOr("Scale Motion");

    protected override MotionObject GetNewMotionObject(Node target) => new ScaleMotionObject(this, target);

    public sealed class ScaleMotionObject(ScaleMotion motion, Node target) : TransformMotionObject(motion, target)
    {
        public override Vector3 Point
        {
            get => gameObject.LocalScale;
            set => gameObject.LocalScale = value;
        }

        protected override Vector3 PointOf(Node? followed) => followed?.LocalScale ?? currentPoint;
    }
}
