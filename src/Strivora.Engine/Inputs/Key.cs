namespace Strivora.Engine.Inputs;

/// <summary>A key by its position, named after what a US keyboard prints on it.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Left, Right, Up, Down,
    Space, Enter, Escape, Tab, Backspace, Delete, Home, End,
    Shift,

    /// <summary>The key of shortcuts: Control, or Command on a Mac.</summary>
    Control,
}
