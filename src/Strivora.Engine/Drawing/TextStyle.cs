using Strivora.Engine.Maths;

namespace Strivora.Engine.Drawing;

/// <summary>The faces of the game's font.</summary>
public enum Typeface
{
    Black,
    BlackItalic,
    Medium,
}

/// <summary>How a text is set. Its colour is given when it is drawn.</summary>
public sealed record TextStyle
{
    public static TextStyle Default { get; } = new();

    public Typeface Typeface { get; init; }

    public float Size { get; init; } = 24;

    /// <summary>
    /// The size down to which the text shrinks to fit its box, and below which it is cut short; 0 for neither.
    /// </summary>
    public float MinSize { get; init; }

    public Alignment Alignment { get; init; } = Alignment.Center;

    /// <summary>Whether lines break at the box's width, and not only at line breaks.</summary>
    public bool Wraps { get; init; }

    /// <summary>The distance between baselines, in font sizes.</summary>
    public float LineHeight { get; init; } = 1.2f;

    /// <summary>The width of the outline's stroke, in font sizes; half of it shows around the letters.</summary>
    public float Outline { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>How far the outline is repeated below the letters as a shadow, in font sizes.</summary>
    public float Shadow { get; init; }

    /// <summary>
    /// Whether <c>&lt;color=#00D0FF&gt;</c> and <c>&lt;color=red&gt;</c> colour the text up to <c>&lt;/color&gt;</c>.
    /// </summary>
    public bool Markup { get; init; }
}
