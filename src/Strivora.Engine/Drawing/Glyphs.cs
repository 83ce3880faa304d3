namespace Strivora.Engine.Drawing;

/// <summary>What the game's fonts can draw. A character without a glyph would show as an empty box.</summary>
public static class Glyphs
{
    public static bool CanDraw(ReadOnlySpan<char> text) => Font.AllCover(text);
}
