namespace Strivora.Game.Match.Visuals;

/// <summary>The round faces of the characters.</summary>
internal static class InGameIcons
{
    /// <summary>None for a key that names no packaged face, as one from a server or a saved match may.</summary>
    public static Sprite? Of(string? characterKey) =>
        Resources.Find<Sprite>("UI/Character/InGameIcons/" + characterKey);
}
