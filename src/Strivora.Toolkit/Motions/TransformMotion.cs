namespace Strivora.Toolkit.Motions;

/// <summary>
/// Moves a vector of its targets along a straight line, from which a curve for each axis may bend it.
/// </summary>
public class TransformMotion : MotionBase
{
    private static readonly Curve Flat = Curve.Constant(0);

    public MotionType motionType;
    public Vector3ConstantOptions startPoint = new();
    public Vector3ConstantOptions targetPoint = new();
    public Vector3ConstantOptions additivePoint = new();
    public Node? targetTransform;
    public Curve progressXCurve = Flat;
    public Curve progressYCurve = Flat;
    public Curve progressZCurve = Flat;
    public FloatConstantOptions progressXFactor = new();
    public FloatConstantOptions progressYFactor = new();
    public FloatConstantOptions progressZFactor = new();

    public enum MotionType
    {
        /// <summary>From the start point to the target point.</summary>
        StartToTarget,

        /// <summary>From the present value to the target point.</summary>
        Target,

        /// <summary>From the present value on by the additive point.</summary>
        Additive,

        /// <summary>From the present value to that of another node, which may be moving.</summary>
        TargetTransform,
    }

    /// <summary>Draws the points anew, also for a run that is under way.</summary>
    public override void Play()
    {
        startPoint.Init();
        targetPoint.Init();
        additivePoint.Init();
        progressXFactor.Init();
        progressYFactor.Init();
        progressZFactor.Init();
        base.Play();
    }

    protected override MotionObject GetNewMotionObject(Node target) => new TransformMotionObject(this, target);

    private Vector3 BendAt(float progress) => new(
        progressXCurve.Evaluate(progress) * progressXFactor.value,
        progressYCurve.Evaluate(progress) * progressYFactor.value,
        progressZCurve.Evaluate(progress) * progressZFactor.value);

    /// <summary>Moves one target's vector; each kind of motion says which vector that is.</summary>
    public class TransformMotionObject(TransformMotion motion, Node target) : MotionObject(target)
    {
        public readonly TransformMotion transformMotion = motion;

        /// <summary>Where the current run began.</summary>
        public Vector3 currentPoint;

        public LayoutRect? rectTransform => gameObject.HasRect ? gameObject.Rect : null;

        public virtual Vector3 Point { get; set; }

        public virtual Vector3 TargetPoint => transformMotion.motionType switch
        {
            MotionType.Additive => currentPoint + transformMotion.additivePoint.value,
            MotionType.TargetTransform => PointOf(transformMotion.targetTransform.OrNull()),
            _ => transformMotion.targetPoint.value,
        };

        public override void Update(float progress) =>
            Point = Vector3.Lerp(currentPoint, TargetPoint, progress) + transformMotion.BendAt(progress);

        public override void Begin() => currentPoint =
            transformMotion.motionType == MotionType.StartToTarget ? transformMotion.startPoint.value : Point;

        /// <summary>The vector of the node that the motion follows; without one, the target stays as it is.</summary>
        protected virtual Vector3 PointOf(Node? followed) => currentPoint;
    }
}
