using Strivora.Core.Serialization;
using Strivora.Engine.Physics;
using Strivora.Game.Match.Cameras;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Players;
using Strivora.Game.Match.Skills;
using Strivora.Toolkit.Rooms;

namespace Strivora.Game.Match.Balls;

/// <summary>
/// The ball on this device. It leaves the rules to a game server when there is one, but for the user's own dribble,
/// and draws the camera's attention while it flies fast.
/// </summary>
internal sealed class Ball : BallBase, IContactListener
{
    private const float DribbleShare = 0.8f;
    private const float CameraTakesOverSpeed = 10;
    private const float CameraLetsGoSpeed = 5;
    private const float AudibleHitSpeed = 3;
    private const float HitVolume = 0.5f;

    /// <summary>The speed, smoothed over about a second.</summary>
    private float velocityMagnitude;

    /// <summary>The ball of the running match, or none.</summary>
    public static Ball? current { get => field.OrNull(); private set; }

    /// <summary>The last player who was given the ball.</summary>
    public PlayerBase? lastOwner { get; private set; }

    /// <summary>Whether the camera follows the ball rather than the controlled player.</summary>
    public bool isCameraPrimative { get; private set; }

    public bool IsHeldByUser => owner is not null && owner == Player.current;

    protected override float BallControlSmootValue => base.BallControlSmootValue * DribbleShare;

    public override void AddOwner(PlayerBase player)
    {
        base.AddOwner(player);
        lastOwner = player;
    }

    /// <summary>Hands control to the team mate who holds the ball, if the controlled player can switch.</summary>
    public void CheckAutoPlayerControl()
    {
        if (Player.current is { } player && owner is Player holder && holder.team == player.team)
            player.Node.Find<PlayerSwitchSkill>()?.SmoothSwitchTo(holder);
    }

    /// <summary>The controlled player's team mate who is nearest to the ball.</summary>
    public PlayerBase? GetNearestTeammate() => Player.current?.TeamMates().MinBy(DistanceTo);

    public override void OnSensorStay(Body other)
    {
        if (!MatchController.IsHosted)
            base.OnSensorStay(other);
    }

    public void OnContactBegin(in Contact contact)
    {
        if (match.state != MatchBase.State.Ended && contact.RelativeSpeed > AudibleHitSpeed)
            MatchSound.Play("pass", HitVolume);
    }

    protected override void OnCreate()
    {
        current = this;
        base.OnCreate();
    }

    protected override void OnStart()
    {
        GameCamera.AddTarget(Node, primative: false);
        if (this.OpenHostedView("main", OnSync) is not { } view)
            return;

        match = MatchController.current.OrNotSet();
        view.OnMessage(OnAddOwner);
        view.OnMessage(OnRemoveOwner);
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        velocityMagnitude = float.Lerp(velocityMagnitude, move.mRigidbody.Velocity.Length(), GameTime.Step);
        if (isCameraPrimative ? velocityMagnitude < CameraLetsGoSpeed : velocityMagnitude > CameraTakesOverSpeed)
            ChangeCameraPrimative(!isCameraPrimative);
    }

    protected override void GoalDetect()
    {
        if (!MatchController.IsHosted)
            base.GoalDetect();
    }

    protected override void UpdateOwner()
    {
        if (!MatchController.IsHosted || IsHeldByUser)
            base.UpdateOwner();
    }

    protected override void CheckBreakConnection()
    {
        if (!MatchController.IsHosted)
            base.CheckBreakConnection();
    }

    protected override void LimitVelocity()
    {
        if (!MatchController.IsHosted)
            base.LimitVelocity();
    }

    private void ChangeCameraPrimative(bool value)
    {
        isCameraPrimative = value;
        GameCamera.SetPrimative(value ? Node : Player.current?.Node);
    }

    private void OnSync(Packet packet)
    {
        if (!match.balls.Contains(this))
            match.AddBall(this);
        if (FindRoomPlayer(packet.ReadInt32()) is { } player)
            AddOwner(player);
        else
            RemoveOwner();
    }

    private void OnAddOwner(Packet packet)
    {
        var player = FindRoomPlayer(packet.ReadInt32());
        directinRot = packet.ReadQuaternion();
        if (player is not null)
            AddOwner(player);
    }

    private void OnRemoveOwner(Packet packet) => RemoveOwner();

    private PlayerBase? FindRoomPlayer(int objectID) =>
        Node.Get<ClientObject>().ClientRoom?.roomObjects.GetValueOrDefault(objectID)?.Node.Find<PlayerBase>();
}
