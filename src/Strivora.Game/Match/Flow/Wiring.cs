using System.Runtime.CompilerServices;

namespace Strivora.Game.Match.Flow;

/// <summary>Checks on references that one object hands to another after both exist.</summary>
internal static class Wiring
{
    public static T OrNotSet<T>(this T? value, [CallerMemberName] string member = "")
        where T : class => value ?? throw new InvalidOperationException($"{member} is read before it was set.");
}
