namespace Strivora.Toolkit.Colours;

/// <summary>The named colours with which pages show states.</summary>
public sealed class ColorManager : Component
{
    public Color onlineTextColor;
    public Color offlineTextColor;
    public Color matchmakingTextColor;
    public Color inGameTextColor;

    /// <summary>A character's card bar, with and without enough cards to upgrade.</summary>
    public Color scroolBarUpgradeColor, scroolBarDisableColor;

    /// <summary>The custom-game button while it offers to leave the team, and to create a game.</summary>
    public Color[] customGameButtonColors = [];

    /// <summary>By card rarity.</summary>
    public Color[] cardRarerityColors = [];

    /// <summary>Even league rows, odd league rows and the current league.</summary>
    public Color[] leagueListColors = [];

    public Color disableBorderColor;
    public Color selectedBorderColor;

    /// <summary>The chosen and the other option of a toggle.</summary>
    public Color activeColor, deactiveColor;

    /// <summary>A chest's progress bar, full and not yet full.</summary>
    public Color chestInfoScrollActiveColor, chestInfoScrollDeactiveColor;

    /// <summary>The tint over a character that cannot be used.</summary>
    public Color spineCharacterPassiveColor;

    private static readonly Global<ColorManager?> latest = new(() => null);

    /// <summary>The one created last. It holds nothing but colours, so it serves on after its scene has gone.</summary>
    public static ColorManager Instance =>
        latest.Value ?? throw new InvalidOperationException("No scene has set colours.");

    protected override void OnCreate() => latest.Value = this;
}
