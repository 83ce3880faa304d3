namespace Strivora.Game.Home;

/// <summary>The popups that wait for their turn over the home page. Each starts the next when it is done.</summary>
internal static class EventQueue
{
    private static readonly Global<Queue<Action>> events = new(() => new());

    public static bool HasEvent => events.Value.Count > 0;

    public static void AddEvent(Action action) => events.Value.Enqueue(action);

    public static void StartNextEvent()
    {
        if (events.Value.TryDequeue(out var next))
            next();
    }

    public static void ClearEvents() => events.Value.Clear();
}
