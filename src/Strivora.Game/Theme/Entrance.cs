namespace Strivora.Game.Theme;

/// <summary>The ways in which a widget comes onto the screen.</summary>
internal enum Entrance
{
    Fade,

    /// <summary>Fades in while growing to its size with a small overshoot.</summary>
    Pop,

    /// <summary>Fades in while sliding up into place.</summary>
    Rise,
}
