namespace Strivora.Game.Theme;

/// <summary>The game's colours, named by their use.</summary>
internal static class Palette
{
    /// <summary>Outlines, dark text and the tracks of bars.</summary>
    public static readonly Color Ink = Color.Hex(0x10193A);
    public static readonly Color Panel = Color.Hex(0x22357A);
    public static readonly Color DeepPanel = Color.Hex(0x172558);

    /// <summary>The player's own row in a list, and whatever else is picked out on a panel.</summary>
    public static readonly Color Highlight = Color.Hex(0x34509F);
    public static readonly Color Button = Color.Hex(0x3A57B8);
    public static readonly Color Quiet = Color.Hex(0x9FB3E8);
    public static readonly Color White = Color.White;

    public static readonly Color Blue = Color.Hex(0x2F8BFF);
    public static readonly Color Red = Color.Hex(0xFF4D5E);

    /// <summary>The main action, gold, and the player's own name.</summary>
    public static readonly Color Gold = Color.Hex(0xFFC531);

    /// <summary>Confirming, energy, and whatever is ready.</summary>
    public static readonly Color Green = Color.Hex(0x3DDC6B);

    /// <summary>Diamonds and experience.</summary>
    public static readonly Color Cyan = Color.Hex(0x4FE3FF);
    public static readonly Color Purple = Color.Hex(0xA05CFF);

    /// <summary>What cannot be used or is not owned yet.</summary>
    public static readonly Color Slate = Color.Hex(0x566089);

    public static readonly Color Common = Color.Hex(0x5FB4FF);
    public static readonly Color Elite = Purple;
    public static readonly Color Legendary = Color.Hex(0xFFB020);

    public static readonly Color Grass = Color.Hex(0x46B345);
    public static readonly Color LightGrass = Color.Hex(0x52C04E);

    /// <summary>Dims the screen behind a dialog.</summary>
    public static readonly Color Veil = Color.Hex(0x080D24).SetAlpha(0.72f);
    public static readonly Color Shadow = Ink.SetAlpha(0.35f);
    public static readonly Color Gloss = White.SetAlpha(0.22f);

    /// <summary>The one darker tone that a shape of this colour has.</summary>
    public static Color Shade(this Color color, float amount = 0.35f) => Color.Lerp(color, Ink.SetAlpha(color.A), amount);

    public static Color Lighten(this Color color, float amount) => Color.Lerp(color, White.SetAlpha(color.A), amount);
}
