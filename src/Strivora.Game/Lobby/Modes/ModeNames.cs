using Strivora.Model.Matches;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Lobby.Modes;

/// <summary>A mode's name and kind in the player's language.</summary>
internal static class ModeNames
{
    /// <summary>The table's name of the mode, translated where the texts know it: "Classic" is "Klasik".</summary>
    public static string NameOf(ModeSchema mode) =>
        Language.Has(NameKey(mode)) ? Language.Translate(NameKey(mode)) : mode.modeName;

    /// <summary>"Ranked" or "Fun".</summary>
    public static string KindOf(ModeSchema mode) => Language.Translate("mode" + mode.modeType);

    private static string NameKey(ModeSchema mode) => "mode" + mode.modeName;
}
