/*
 * Makes one StatDisplay for each entry of Stats when it is created, and later fills them with the
 * values at one level and at the level after it. The displays stand in the order of the table, and
 * FillDatas pairs the two by position. Before OnCreate has run the list is empty, and filling has
 * no effect.
 */
using Strivora.Model.Characters;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Characters;

/// <summary>A character's four stats, and what its next level would add to them.</summary>
internal sealed class StatsController : Component
{
    /// <summary>
    /// Type is also the translation key and the icon's name, so its spelling must match both.
    /// </summary>
    private static readonly (string Type, bool IsPercent, Func<CharacterUpgradeStats, int> Read)[] Stats =
    [
        ("ballControl", false, stats => stats.ballControll),
        ("capality", true, stats => stats.capality),
        ("shootPower", false, stats => stats.shootPower),
        ("moveSpeed", false, stats => stats.moveSpeed),
    ];

    public required Func<StatDisplay> statDisplay;

    private readonly List<StatDisplay> displays = [];

    public void FillDatas(CharacterSchema currentCardSchema, int currentLevel, bool showUpgrade)
    {
        var rules = GameData.Tables.Characters;
        var current = rules.StatsAt(currentCardSchema, currentLevel);
        // Without a next level, next is current itself, so the gains are 0 and StatDisplay hides
        // them. With ten rows in UpgradeStats, level 9 still reads level 10, but level 10 reads
        // nothing further.
        var hasNext = showUpgrade && currentLevel < rules.UpgradeStats.Count;
        var next = hasNext ? rules.StatsAt(currentCardSchema, currentLevel + 1) : current;
        foreach (var (display, stat) in displays.Zip(Stats))
            display.FillDatas(stat.Read(current), stat.Read(next));
    }

    public void ClosePopups() => displays.ForEach(display => display.ClosePopupInfos());

    protected override void OnCreate()
    {
        foreach (var (type, isPercent, _) in Stats)
        {
            var display = statDisplay().Named(type);
            display.Init(type, isPercent ? Language.Translate("percent") : "+{0}");
            Node.AddChild(display);
            displays.Add(display);
        }
    }
}
