using Strivora.Core.Serialization;
using Strivora.Server.Sessions;

namespace Strivora.Server.Maintenance;

/// <summary>The notice of a coming maintenance, as the seconds that are left.</summary>
internal sealed class MaintenanceView(Session session) : ServerView(session, "maintenanceManager")
{
    private int SecondsLeft => Server.MaintenanceTime is { } time ? (int)Math.Ceiling((time - Now).TotalSeconds) : 0;

    public void Announce() => Push("OnMaintenance", new Packet().Write(SecondsLeft));

    protected override void WriteState(Packet state)
    {
        var secondsLeft = SecondsLeft;
        state.Write(secondsLeft > 0);
        if (secondsLeft > 0)
            state.Write(secondsLeft);
    }
}
