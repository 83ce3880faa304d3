/*
 * Sends the seconds left before maintenance, alone in a push or behind a flag in the state.
 */
using Strivora.Core.Serialization;
using Strivora.Model.Wire;
using Strivora.Server.Sessions;

namespace Strivora.Server.Maintenance;

/// <summary>The notice of a coming maintenance, as the seconds that are left.</summary>
internal sealed class MaintenanceView(Session session) : ServerView(session, MaintenanceWire.View)
{
    /// <summary>
    /// Rounds up, so 0.2 s left gives 1; a time already past gives zero or less.
    /// </summary>
    private int SecondsLeft => Server.MaintenanceTime is { } time ? (int)Math.Ceiling((time - Now).TotalSeconds) : 0;

    public void Announce() => Push(MaintenanceWire.Pushes.Maintenance, new Packet().Write(SecondsLeft));

    protected override void WriteState(Packet state)
    {
        // Read once, so the flag and the number agree while the clock moves.
        var secondsLeft = SecondsLeft;
        state.Write(secondsLeft > 0);
        if (secondsLeft > 0)
            state.Write(secondsLeft);
    }
}
