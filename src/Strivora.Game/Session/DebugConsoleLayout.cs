/*
 * Builds the console as a bar with a body of log lines and a command field below it, and connects
 * both to a DebugConsole. The bar folds the body, and submitted text goes to Run.
 */
using Strivora.Core.Database;
using Strivora.Core.Sql;
using Strivora.Toolkit.Lifetime;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Session;

/// <summary>The console hangs from the top of the screen, over everything else.</summary>
internal static class DebugConsoleLayout
{
    private const int LineCount = 10;
    private const float Width = 640;

    public static Node Build()
    {
        // An array, so that the column and the console share the same ten labels; a lazy query
        // would make new ones for each.
        Label[] lines = [.. Enumerable.Range(0, LineCount).Select(_ => Line())];
        var field = TextField("debugConsoleHint").Height(50);
        var body = Column(2, [.. lines.Select(line => line.Node), field]).Named("Lines").Pad(Metrics.Gap, Metrics.Gap)
            .Width(Width).OnPlate(Palette.Ink.SetAlpha(0.88f));
        var console = new DebugConsole
        {
            widgetName = DebugConsole.WidgetName,
            lines = lines,
            commandField = field,
            body = body,
        };
        field.Submitted += console.Run;

        // Stays outside the body, so that it can still be clicked when the body is folded away.
        var fold = Row(8, Icon("bug", 22), Text("debugConsoleTitle", 16)).Named("Fold").Pad(14, 0).Height(30)
            .OnPill().Clickable(console.ButtonFold);
        return Stack(Column(4, fold, body).Hugging().At(Alignment.Top, 0, 4)).Named("DebugConsole")
            .With(new Canvas { SortOrder = CanvasOrder.Console }, new DontDestroy(), console);
    }

    private static Label Line()
    {
        var line = Caption(size: Metrics.SmallestText).Align(Alignment.Left).Height(19);
        // Copies the style with only the typeface changed, which keeps the caption's size.
        line.Style = line.Style with { Typeface = Typeface.Medium };
        return line;
    }
}
