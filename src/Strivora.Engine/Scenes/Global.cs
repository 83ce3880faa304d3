namespace Strivora.Engine.Scenes;

/// <summary>
/// Static state that cannot go stale: it returns to its initial value at <see cref="Globals.Reset"/>, and so at every
/// restart of the game and between tests.
/// </summary>
public sealed class Global<T>(Func<T> initial)
{
    private T value = default!;
    private int generation = -1;

    public T Value
    {
        get
        {
            if (generation != Globals.Generation)
                Value = initial();
            return value;
        }
        set
        {
            this.value = value;
            generation = Globals.Generation;
        }
    }
}
