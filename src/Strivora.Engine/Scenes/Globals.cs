namespace Strivora.Engine.Scenes;

/// <summary>The one place where static state is reset.</summary>
public static class Globals
{
    internal static int Generation { get; private set; }

    /// <summary>Returns every <see cref="Global{T}"/> to its initial value.</summary>
    public static void Reset() => Generation++;
}
