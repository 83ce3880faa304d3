using Strivora.Engine.Hosting;
using Strivora.Engine.World;
using Strivora.Game.Match.Balls;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Hud;
using Strivora.Game.Match.Pitch;
using Strivora.Game.Match.Players;

namespace Strivora.Game.Match.Cameras;

/// <summary>
/// Looks down on the pitch and glides towards the mean of its targets, without passing the pitch's edges. Its static
/// members do nothing in a match that has no camera.
/// </summary>
internal sealed class GameCamera : Component, IInterpolated
{
    public const string Key = "GameCamera";
    public const float DefaultSize = 5.2f;

    private const float Height = 20;
    private const float Tilt = 80;
    private const float UsualGlide = 10;
    private const float FastBallGlide = 10;
    private const float SlowGlideSeconds = 1;

    // The camera may look past the far and the near edge of the pitch by about the depth of the boards and controls
    // along the top and the bottom of the screen, so that a player in a corner is not hidden under them.
    private const float EdgeBand = 1.2f;

    /// <summary>How far inside the view's border a target counts when it is not the primary one.</summary>
    private const float InnerBorder = 0.2f;

    /// <summary>
    /// How far around the controlled player the view stays clear, in his radii: his token with its ring, and a margin
    /// for the frames drawn between two steps.
    /// </summary>
    private const float SightReach = 1.4f;

    private const float ShakeSeconds = 0.5f;
    private const float ShakeReach = 0.16f;
    private static readonly Vector3 ShakeRates = new(61, 0, 47);

    private readonly List<GameCameraTarget> targets = [];
    private (float Glide, float Until) slowGlide;
    private Vector2 halfPitch = new(float.MaxValue);
    private Vector3 lastMove;
    private Vector3 lockPosition;
    private float shakenUntil;
    private float zoffset;
    private bool locked;

    public static GameCamera? m { get => field.OrNull(); private set; }

    /// <summary>The share of the way to its target that the camera covers in a second.</summary>
    public static float smoot =>
        (m is { slowGlide: var slow } && GameTime.Now < slow.Until ? slow.Glide : UsualGlide)
        + (Ball.current is { isCameraPrimative: true } ? FastBallGlide : 0);

    /// <summary>Whether the camera stays at the spot last given to <see cref="Lock"/>.</summary>
    public static bool isLock
    {
        get => m is { locked: true };
        set => m?.locked = value;
    }

    public Camera Lens => field ??= Node.Get<Camera>();

    public Vector3 DrawOffset => IsRunning ? Tremble - (lastMove * (1 - GameTime.StepFraction)) : Vector3.Zero;

    protected override int StepOrder => MatchStep.Camera;

    // A view that is larger than the pitch (with its bands, across) stays centred on it.
    private float clampX => MathF.Max(0, halfPitch.X - Lens.HalfView.X);

    private float clampY => MathF.Max(0, halfPitch.Y + EdgeBand - Lens.HalfView.Y);

    private Vector3 Tremble => MathF.Max(0, shakenUntil - GameTime.UnscaledNow) / ShakeSeconds * ShakeReach
        * Vector3.Sin(ShakeRates * GameTime.UnscaledNow);

    public static Node Build() => new Node(Key).With(new Camera { Size = DefaultSize }, new GameCamera());

    public static void AddTarget(Node targetTransform, bool primative) =>
        m?.targets.Add(new GameCameraTarget(targetTransform) { primative = primative });

    public static void RemoveTarget(Node targetTransform) =>
        m?.targets.RemoveAll(target => target.targetTransform == targetTransform);

    public static void RemoveAllTargets() => m?.targets.Clear();

    /// <summary>Makes one node the only primary target.</summary>
    public static void SetPrimative(Node? transform) =>
        m?.targets.ForEach(target => target.primative = target.targetTransform == transform);

    /// <summary>Glides at another pace for the next second, so that the eye can follow a change of player.</summary>
    public static void GlideSlowly(float glide) => m?.slowGlide = (glide, GameTime.Now + SlowGlideSeconds);

    public static void Shake() => m?.shakenUntil = GameTime.UnscaledNow + ShakeSeconds;

    public static void Lock(float posx, float posy)
    {
        isLock = true;
        m?.lockPosition = new Vector3(posx, m.Node.Position.Y, posy);
    }

    /// <summary>Looks away from the pitch for good, and stands still.</summary>
    public static void UIMode()
    {
        m?.Node.LocalPosition = new Vector3(0, 0, 10);
        m?.Node.LocalRotation = Quaternion.Identity;
        m?.Enabled = false;
    }

    public static bool IsVisible(Vector3 pos) =>
        Camera.Main?.WorldToViewport(pos) is { X: >= 0 and <= 1, Y: >= 0 and <= 1 };

    public void SetConfig(SoccerAreaBase soccerAreaController) =>
        halfPitch = new Vector2(soccerAreaController.soccerAreaWidth, soccerAreaController.soccerAreaHeight) / 2;

    protected override void OnCreate()
    {
        m = this;
        Node.Position = new Vector3(0, Height, 0);
        Node.Angles = new Vector3(Tilt, 0, 0);
    }

    protected override void OnStart() =>
        zoffset = MathF.Tan(float.DegreesToRadians(90 - Node.Angles.X)) * Node.Position.Y;

    protected override void OnPhysicsStep()
    {
        var before = Node.Position;
        UpdatePosition(GameTime.Step);
        lastMove = Node.Position - before;
    }

    protected override void OnFrame()
    {
        if (GameTime.Scale == 0)
            UpdatePosition(GameTime.UnscaledDelta);
    }

    private void UpdatePosition(float time)
    {
        var glided = Smoothing.Blend(Node.Position, GetTargetPos() - new Vector3(0, 0, zoffset), smoot * time);
        var kept = KeepInSight(glided with { Y = Node.Position.Y });
        Node.Position = new Vector3(
            Math.Clamp(kept.X, -clampX, clampX),
            Node.Position.Y,
            Math.Clamp(kept.Z, -clampY - zoffset, clampY - zoffset));
    }

    /// <summary>
    /// Moves the camera's next place just so far that the controlled player, when he is one of its targets, stays whole
    /// on the screen and clear of the boards and buttons, wherever the glide would take the view: after a fast ball, or
    /// while the ball pulls it far away. He slides along what he meets as the view goes on gliding. A change of player
    /// glides freely for its second, so that the eye can follow it.
    /// </summary>
    private Vector3 KeepInSight(Vector3 next)
    {
        if (locked || GameTime.Now < slowGlide.Until || Player.current is not { } own || !Follows(own.Node))
            return next;

        var covers = HUD.FixtureReaches;
        var reach = SightReach * own.Radius / Lens.Size * Screen.Height / 2;
        var room = ReachableRoom(own.Position).Inset(reach);
        var (now, wanted) = (SeenFrom(Node.Position, own.Position), SeenFrom(next, own.Position));
        if (ClearArea.IsClear(wanted, reach, room, covers))
            return next;

        // Where the pitch's edges leave him no clear place, the camera lets the glide be.
        var from = ClearArea.IsClear(now, reach, room, covers) ? now : ClearArea.Nearest(now, reach, room, covers);
        if (!ClearArea.IsClear(from, reach, room, covers))
            return next;

        var shift = (ClearArea.Slide(from, wanted, reach, room, covers) - wanted) / Screen.Size * 2 * Lens.HalfView;
        if (shift == Vector2.Zero)
            return next;

        // The step along the ground that carries the view so far that his picture moves by the shift.
        var toView = Quaternion.Conjugate(Node.Rotation);
        var (alongX, alongZ) = (Vector3.Transform(Vector3.UnitX, toView).AsVector2(), Vector3.Transform(Vector3.UnitZ, toView).AsVector2());
        var determinant = (alongX.X * alongZ.Y) - (alongX.Y * alongZ.X);
        if (MathF.Abs(determinant) < 1e-6f)
            return next;

        var x = ((shift.Y * alongZ.X) - (shift.X * alongZ.Y)) / determinant;
        var z = ((shift.X * alongX.Y) - (shift.Y * alongX.X)) / determinant;
        return next + new Vector3(x, 0, z);
    }

    /// <summary>Where a point of the world is seen, in screen pixels, by the camera at a place.</summary>
    private Vector2 SeenFrom(Vector3 place, Vector3 point)
    {
        var local = Vector3.Transform(point - place, Quaternion.Conjugate(Node.Rotation)).AsVector2();
        return ((local / (2 * Lens.HalfView)) + new Vector2(0.5f)) * Screen.Size;
    }

    /// <summary>
    /// The part of the screen where a point of the world can be seen from the places that the pitch's edges leave to
    /// the camera: the whole screen before the pitch is known.
    /// </summary>
    private Box ReachableRoom(Vector3 point)
    {
        var screen = new Box(Vector2.Zero, Screen.Size);
        if (halfPitch.X >= float.MaxValue)
            return screen;

        var height = Node.Position.Y;
        var (low, high) = (
            SeenFrom(new Vector3(clampX, height, clampY - zoffset), point),
            SeenFrom(new Vector3(-clampX, height, -clampY - zoffset), point));
        var (min, max) = (Vector2.Max(Vector2.Min(low, high), screen.Min), Vector2.Min(Vector2.Max(low, high), screen.Max));
        return max.X < min.X || max.Y < min.Y ? screen : new Box(min, max - min);
    }

    private bool Follows(Node followed)
    {
        foreach (var target in targets)
        {
            if (target.targetTransform == followed)
                return true;
        }

        return false;
    }

    private Vector3 GetTargetPos()
    {
        if (locked)
            return lockPosition;

        var (sum, count) = (Vector3.Zero, 0);
        foreach (var target in targets)
        {
            if (!target.targetTransform.Exists())
                continue;

            var position = target.targetTransform.Position;
            sum += target.primative ? position : PullIntoView(position);
            count++;
        }

        return count == 0 ? Vector3.Zero : sum / count;
    }

    private Vector3 PullIntoView(Vector3 position)
    {
        var seen = Lens.WorldToViewport(position);
        var inner = Vector2.Clamp(seen.AsVector2(), new Vector2(InnerBorder), new Vector2(1 - InnerBorder));
        return Lens.ViewportToWorld(new Vector3(inner, seen.Z));
    }

    private sealed class GameCameraTarget(Node followed)
    {
        public readonly Node targetTransform = followed;
        public bool primative;
    }
}
