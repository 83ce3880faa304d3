/*
 * Maps the toolkit's colour settings onto the game's palette in a single factory method, so that a
 * change to a palette colour reaches the states that use it.
 */
using Strivora.Toolkit.Colours;

namespace Strivora.Game.Theme;

/// <summary>The palette's colours for the states that pages show.</summary>
internal static class StateColors
{
    /// <summary>
    /// Each call builds a separate ColorManager. Order matters in the lists, as an entry is told
    /// apart by position alone: cardRarerityColors holds Common at 0, Elite at 1 and Legendary at
    /// 2.
    /// </summary>
    public static ColorManager Create() => new()
    {
        onlineTextColor = Palette.Green,
        offlineTextColor = Palette.Quiet,
        matchmakingTextColor = Palette.Gold,
        inGameTextColor = Palette.Cyan,
        scroolBarUpgradeColor = Palette.Green,
        scroolBarDisableColor = Palette.Blue,
        customGameButtonColors = [Palette.Red, Palette.Purple],
        cardRarerityColors = [Palette.Common, Palette.Elite, Palette.Legendary],
        leagueListColors = [Palette.Panel, Palette.Button, Palette.Blue],
        disableBorderColor = Palette.Ink,
        selectedBorderColor = Palette.Gold,
        activeColor = Palette.Green,
        deactiveColor = Palette.Slate,
        chestInfoScrollActiveColor = Palette.Green,
        chestInfoScrollDeactiveColor = Palette.Gold,
        spineCharacterPassiveColor = Palette.Slate,
    };
}
