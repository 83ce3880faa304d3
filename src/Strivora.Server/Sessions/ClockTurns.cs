using Strivora.Network;

namespace Strivora.Server.Sessions;

/// <summary>
/// The sessions in the order of their next turn to follow the clock, each about a second after its last, so that a
/// crowd's turns are spread over the second as its logins were, rather than all taken in one tick.
/// </summary>
internal sealed class ClockTurns
{
    public static readonly TimeSpan Period = TimeSpan.FromSeconds(1);

    private readonly Queue<(Session Session, DateTime Due)> turns = new();

    /// <summary>When the next turn is due; none while nobody is online.</summary>
    public DateTime? NextDue => turns.TryPeek(out var next) ? next.Due : null;

    /// <summary>Gives a session that has just joined its first turn, a period from now.</summary>
    public void Add(Session session, DateTime now) => turns.Enqueue((session, now + Period));

    /// <summary>Runs the turns that are due, of the sessions that are still online.</summary>
    public void Take(DateTime now, UserList<Session> online)
    {
        // Due times only grow, so a turn that lies more than a period ahead tells of a clock put back: it is taken.
        while (turns.TryPeek(out var next) && (next.Due <= now || next.Due - now > Period))
        {
            turns.Dequeue();
            if (!online.TryGet(next.Session.UserID, out var current) || current != next.Session)
                continue;

            next.Session.FollowClock(now);
            turns.Enqueue((next.Session, now + Period));
        }
    }
}
