using System.Diagnostics.CodeAnalysis;

namespace Strivora.Server;

/// <summary>
/// A well-formed request that the rules do not allow. Throwing it undoes whatever the request has changed so far, and
/// the client is answered in the request's form of refusal. The reason goes to the log, so it quotes no client's text.
/// </summary>
[SuppressMessage("Naming", "CA1710", Justification = "Rules read as sentences: Refusal.Unless(...).")]
internal sealed class Refusal(string reason) : Exception(reason)
{
    public static void Unless([DoesNotReturnIf(false)] bool isAllowed, string reason)
    {
        if (!isAllowed)
            throw new Refusal(reason);
    }

    public static void If([DoesNotReturnIf(true)] bool isForbidden, string reason) => Unless(!isForbidden, reason);

    /// <summary>The row that a client named by its position.</summary>
    public static T UnlessRow<T>(IReadOnlyList<T> rows, int index) =>
        index >= 0 && index < rows.Count ? rows[index] : throw new Refusal("no such row");
}
