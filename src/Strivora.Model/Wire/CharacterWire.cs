namespace Strivora.Model.Wire;

/// <summary>The characters the player owns, the chosen one and their upgrades.</summary>
public static class CharacterWire
{
    public const string View = "characterManager";

    /// <summary>What the client asks, and the server's handler answers.</summary>
    public static class Requests
    {
        public const string SelectCharacter = "OnSelectCharacter";
        public const string UpgradeCharacter = "OnUpgradeCharacter";
    }
}
