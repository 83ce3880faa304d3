using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Results;

/// <summary>What the pages after a match have in common, so that nothing jumps from one to the next.</summary>
internal static class ResultKit
{
    public const float SheetWidth = 1160;

    /// <summary>Where the content begins, below the ribbon.</summary>
    public const float ContentTop = 134;

    private const float SheetHeight = 720;

    /// <summary>The area in the middle of the screen that a page is laid out in.</summary>
    public static Node Sheet(params IEnumerable<Node> content) =>
        Stack(content).Size(SheetWidth, SheetHeight).At(Alignment.Center);

    public static Node TopRibbon(Label headline, Color color, out ShapeGraphic cloth) =>
        Ribbon(headline, color, out cloth, 560, 104).CenteredAt(Alignment.Top, 0, 70);

    public static Node WayOut(Action leave) => BackButton(leave).At(Alignment.TopLeft, Metrics.Margin, 14);
}
