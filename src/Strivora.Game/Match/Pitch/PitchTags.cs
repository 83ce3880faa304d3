namespace Strivora.Game.Match.Pitch;

/// <summary>The tags by which the rules recognise what was touched.</summary>
internal static class PitchTags
{
    public const string Player = "Player";
    public const string Ball = "Ball";
    public const string Floor = "floor";
}
