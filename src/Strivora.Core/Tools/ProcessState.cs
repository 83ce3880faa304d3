namespace Strivora.Core.Tools;

/// <summary>
/// The static state of the layers below the engine, such as the shared clock and the count of reply callbacks. Each
/// registers how it starts afresh, and the engine's <c>Globals.Reset</c> runs them all.
/// </summary>
public static class ProcessState
{
    private static readonly Lock Gate = new();
    private static readonly List<Action> Resets = [];

    /// <summary>Adds what returns one piece of static state to its start.</summary>
    public static void OnReset(Action reset)
    {
        lock (Gate)
            Resets.Add(reset);
    }

    public static void Reset()
    {
        Action[] resets;
        lock (Gate)
            resets = [.. Resets];
        foreach (var reset in resets)
            reset();
    }
}
