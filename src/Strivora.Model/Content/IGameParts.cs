namespace Strivora.Model.Content;

/// <summary>
/// What the tables may name that only the game can make or draw. The program hands the game's answers to the content
/// check, so that the server, which never sees the game, still refuses tables that the game could not play.
/// </summary>
public interface IGameParts
{
    /// <summary>Whether the game can make a skill of the name that "Characters" gives it.</summary>
    bool MakesSkill(string name);

    /// <summary>The table of "GameData" that tunes the skill, and the columns that its first row must have.</summary>
    /// <returns>None for a skill that reads no table of its own.</returns>
    (string Table, IReadOnlyList<string> Columns)? TuningOf(string skill);

    /// <summary>Whether the game has a drawing of the key, such as "Characters/Varro" or "Skills/Dash".</summary>
    bool HasDrawing(string key);

    /// <summary>
    /// The keys of the texts that the game's code names, listed apart from the texts themselves. Any texts that a
    /// server loads, its own or in their place, must hold each one.
    /// </summary>
    IEnumerable<string> TextKeys { get; }
}
