using Strivora.Engine.Maths;

namespace Strivora.Engine.Hosting;

/// <summary>The surface that the game is drawn on, in pixels.</summary>
public static class Screen
{
    public static Vector2 Size => Runtime.Current.ScreenSize;

    public static float Width => Size.X;

    public static float Height => Size.Y;

    public static float Aspect => Width / Height;

    public static bool IsLandscape => Width >= Height;

    /// <summary>The part that no notch or rounded corner hides: in a window, all of it.</summary>
    public static Box SafeArea => Runtime.Current.SafeArea ?? new Box(Vector2.Zero, Size);

    /// <summary>The frames a second that the host aims at.</summary>
    public static int TargetFrameRate
    {
        get => Runtime.Current.TargetFrameRate;
        set => Runtime.Current.TargetFrameRate = value;
    }
}
