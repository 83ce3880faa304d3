namespace Strivora.Game.Session;

/// <summary>What the platform's sign-in has said of the player. It outlasts a restart of the game.</summary>
internal sealed class SocialIdentity
{
    /// <summary>Stands on the wire for an id that the player does not have.</summary>
    public const string None = "empty";

    public string socialId = None;
}
