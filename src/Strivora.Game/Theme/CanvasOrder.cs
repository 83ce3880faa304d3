namespace Strivora.Game.Theme;

/// <summary>How the canvases lie over one another, from the bottom up.</summary>
internal static class CanvasOrder
{
    public const int Pages = 0;
    public const int BlackWall = 10;
    public const int Guide = 20;
    public const int Loading = 30;
    public const int Warnings = 40;
    public const int Advert = 50;
    public const int Console = 60;
}
