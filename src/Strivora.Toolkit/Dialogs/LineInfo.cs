using Strivora.Toolkit.Widgets;

namespace Strivora.Toolkit.Dialogs;

/// <summary>A toast: one line that shows for a moment. Each is a copy of the packaged object "LineInfo".</summary>
public sealed class LineInfo : Widget
{
    public const string ResourceKey = "LineInfo";

    private const float RepeatSeconds = 1;

    private static readonly Global<int> CopyCount = new(() => 0);

    public required Label messageText;
    public bool isCopy;

    /// <summary>How long the line stays once it has opened.</summary>
    public float showSeconds = 2;

    private float openingTime;

    public static int copyCount => CopyCount.Value;

    public static LineInfo? lastLineInfo { get => field.OrNull(); private set; }

    private static float lastSameMessageTime => lastLineInfo?.openingTime ?? 0;

    public static LineInfo? Open(string message) =>
        GetWidget("warnings") is { } warnings ? Open(message, warnings.Node) : null;

    /// <summary>Shows a line and returns it; none when the last line says the same and is under a second old.</summary>
    public static LineInfo? Open(string message, Node parent)
    {
        if (lastLineInfo?.messageText.Text == message && GameTime.Now - lastSameMessageTime < RepeatSeconds)
            return null;

        var line = Resources.Spawn(ResourceKey, parent).Get<LineInfo>();
        line.openingTime = GameTime.Now;
        line.widgetName = $"lineInfo{CopyCount.Value++}";
        line.messageText.Text = message;
        line.isCopy = true;
        line.Open();
        return lastLineInfo = line;
    }

    protected override void OnChangedState(WidgetState state)
    {
        if (state == WidgetState.EndOpen)
            Close(showSeconds);
        else if (isCopy && state == WidgetState.EndClose)
            Node.Destroy();
    }
}
