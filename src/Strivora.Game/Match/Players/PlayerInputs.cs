using Strivora.Core.Serialization;
using Strivora.Core.Timing;
using Strivora.Game.Match.Controls;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Pitch;
using Strivora.Network;
using Strivora.Toolkit.Rooms;

namespace Strivora.Game.Match.Players;

/// <summary>
/// Feeds the on-screen stick to the user's player, and passes his inputs on to a game server if there is one.
/// </summary>
internal sealed class PlayerInputs : PlayerInputsBase
{
    private readonly TimerPro timer = new();
    private ClientView? view;
    private Vector2 tempJoystickDirection;

    /// <summary>The most stick directions that are sent in a second.</summary>
    public static int JoystickSyncRate => MatchTables.Row("GameFixedValues").GetValue("joystickSyncRate");

    private Player clientPlayer => field ??= Node.Get<Player>();

    /// <summary>The view that this player's inputs go to: only the user's own, and only in a hosted match.</summary>
    private ClientView? Uplink => view is not null && clientPlayer.IsMinePlayer ? view : null;

    public override void SetButtonDown(GameButtonType button)
    {
        base.SetButtonDown(button);
        Uplink?.Send(ChannelType.unreliable, "OnButtonDown", new Packet().Write(button));
    }

    public override void SetButtonUp(GameButtonType button)
    {
        base.SetButtonUp(button);
        Uplink?.Send(ChannelType.unreliable, "OnButtonUp", new Packet().Write(button));
    }

    public override void SetButtonCancel(GameButtonType button)
    {
        base.SetButtonCancel(button);
        Uplink?.Send(ChannelType.unreliable, "OnButtonCancel", new Packet().Write(button));
    }

    public override void SetButtonJoystick(GameButtonType button, Vector2 direction)
    {
        base.SetButtonJoystick(button, direction);
        Uplink?.Send(ChannelType.unreliable, "OnButtonJoystick", new Packet().Write(button).Write(direction));
    }

    public override void SetJoystickDirection(Vector2 direction)
    {
        base.SetJoystickDirection(direction);
        if (Uplink is not { } uplink || direction.ToPitch().IsAt(tempJoystickDirection.ToPitch()))
            return;
        if (!timer.Repeat(TimeType.Milisecond, TimeSpan.MillisecondsPerSecond / JoystickSyncRate))
            return;

        uplink.Send(ChannelType.unreliable, "OnJoysticInput", new Packet().Write(direction));
        tempJoystickDirection = direction;
    }

    protected override void OnStart() => view = this.OpenHostedView("inputs");

    protected override void OnPhysicsStep()
    {
        if (clientPlayer.IsMinePlayer && PlayerMoveJoystick.m is { } stick)
            SetJoystickDirection(stick.direction);
    }
}
