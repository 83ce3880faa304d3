namespace Strivora.Network;

/// <summary>A handler's name on the wire is the name of its method.</summary>
public static class HandlerName
{
    /// <exception cref="ArgumentException">The compiler named the method, so no peer could address it.</exception>
    public static string Of(Delegate handler)
    {
        var name = handler.Method.Name;
        return name.Contains('<', StringComparison.Ordinal)
            ? throw new ArgumentException($"A lambda or local function needs an event name: {name}", nameof(handler))
            : name;
    }
}
