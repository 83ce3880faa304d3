using Strivora.Game.Art;
using Strivora.Game.Match.Skills;
using Strivora.Model.Content;

namespace Strivora.Game;

/// <summary>The game's answers to the content check: its skills, the tables they read, its drawings and texts.</summary>
public sealed class GameParts : IGameParts
{
    public static GameParts Instance { get; } = new();

    private GameParts()
    {
    }

    public bool MakesSkill(string name) => SkillCatalogue.Names.Contains(name);

    public (string Table, IReadOnlyList<string> Columns)? TuningOf(string skill) =>
        SkillCatalogue.TuningOf(skill) is { } tuning ? (tuning.Table, tuning.Columns) : null;

    public bool HasDrawing(string key) => Drawings.Keys.Contains(key);

    public IEnumerable<string> TextKeys => Theme.TextKeys.All;
}
