namespace Strivora.Model.Characters;

/// <summary>How rare a character's cards are. The names are also cell texts and text keys.</summary>
public enum CardRarity
{
    Common,
    Elite,
    Legendary,
}
