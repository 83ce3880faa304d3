namespace Strivora.Engine.Inputs;

/// <summary>Collects the host's input between frames. A press and a release within one frame both count.</summary>
internal sealed class InputState
{
    private List<InputEvent> queued = [];

    /// <summary>This frame's events, in their order.</summary>
    public List<InputEvent> Events { get; private set; } = [];

    public HashSet<Key> Held { get; } = [];

    public HashSet<Key> Pressed { get; } = [];

    public HashSet<Key> Released { get; } = [];

    public void Post(InputEvent input) => queued.Add(input);

    /// <summary>Lets go of every key, because their releases will now go to another window.</summary>
    public void ReleaseAll()
    {
        var down = queued.Where(input => input.Kind == InputKind.KeyDown).Select(input => input.Key);
        queued.AddRange([.. Held.Union(down).Select(InputEvent.KeyUp)]);
    }

    public void BeginFrame()
    {
        (Events, queued) = (queued, Events);
        queued.Clear();
        Pressed.Clear();
        Released.Clear();
        foreach (var input in Events)
        {
            if (input.Kind == InputKind.KeyDown && Held.Add(input.Key))
                Pressed.Add(input.Key);
            else if (input.Kind == InputKind.KeyUp && Held.Remove(input.Key))
                Released.Add(input.Key);
        }
    }
}
