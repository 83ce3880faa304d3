/*
 * Shows the latest log entries in a fixed set of labels and runs commands by name. From OnCreate
 * to OnDestroyed each log entry goes through Append, and the answers of Run and of "help" appear
 * the same way, as they are written to the log. The command table is static, so a feature can add
 * commands without having a console.
 */
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Session;

/// <summary>An overlay with the log's last lines, which takes the commands that features have named.</summary>
internal sealed class DebugConsole : Widget
{
    public const string WidgetName = "debugLogManager";

    /// <summary>
    /// Sorted, so "help" lists the names in order, and blind to case, so "HELP" finds "help".
    /// </summary>
    private static readonly Global<SortedDictionary<string, (string Description, Action Run)>> commands =
        new(() => new(StringComparer.OrdinalIgnoreCase));

    /// <summary>One label for each line, oldest first.</summary>
    public required IReadOnlyList<Label> lines;
    public required TextField commandField;

    /// <summary>All but the bar that folds it away.</summary>
    public required Node body;

    /// <summary>
    /// A name that is already taken gets the new action in place of the old one.
    /// </summary>
    public static void AddCommand(string name, string description, Action run) =>
        commands.Value[name] = (description, run);

    /// <summary>
    /// Does nothing when there is no console.
    /// </summary>
    public static void SetShown(bool isShown)
    {
        var console = GetWidget(WidgetName);
        if (isShown)
            console?.Open();
        else
            console?.Close();
    }

    public void ButtonFold() => body.Active = !body.Active;

    public void Run(string text)
    {
        var name = text.Trim();
        // Emptied before the check, so that input of spaces alone is cleared too.
        commandField.Text = "";
        if (name.Length == 0)
            return;

        Log.Info($"> {name}");
        if (commands.Value.TryGetValue(name, out var command))
            Log.Guard(command.Run);
        else
            Log.Warning($"There is no command \"{name}\". Try \"help\".");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Log.Written += Append;
        AddCommand("help", "lists the commands", ListCommands);
        AddCommand("clear", "empties the console", Clear);
    }

    protected override void OnDestroyed()
    {
        // Without this the log would keep calling a destroyed console.
        Log.Written -= Append;
        base.OnDestroyed();
    }

    private static void ListCommands()
    {
        foreach (var (name, command) in commands.Value)
            Log.Info($"{name}  {command.Description}");
    }

    private void Clear()
    {
        foreach (var line in lines)
            line.Text = "";
    }

    /// <summary>
    /// Moves each line up by one and writes the entry into the last: a, b, c becomes b, c, d. Going
    /// from the top down, each line is read before it is overwritten. At least one label is
    /// required.
    /// </summary>
    private void Append(LogEntry entry)
    {
        for (var i = 1; i < lines.Count; i++)
            (lines[i - 1].Text, lines[i - 1].Color) = (lines[i].Text, lines[i].Color);

        // Line breaks become spaces, so that an entry fits its single label.
        lines[^1].Text = entry.Message.ReplaceLineEndings(" ");
        lines[^1].Color = entry.IsError ? Palette.Red : entry.Kind == LogKind.Warning ? Palette.Gold : Color.White;
    }
}
