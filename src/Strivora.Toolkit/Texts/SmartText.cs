using System.Globalization;
using Strivora.Toolkit.Data;

namespace Strivora.Toolkit.Texts;

/// <summary>
/// Writes a text element from a format and its values, among them numbers that count up or down. It sleeps while no
/// value moves.
/// </summary>
public class SmartText : Component
{
    /// <summary>Every living text that has been created, for changing the language.</summary>
    public static readonly List<SmartText> textlist = [];

    public FormatSourceType sourceType;
    public string format = "{0}";

    /// <summary>The language key of the format, where that is translated.</summary>
    public string key = "";

    public bool unscaledTime;

    /// <summary>Raised whenever a value is about to be set.</summary>
    public Action<SmartText>? onChanged;

    /// <summary>Raised when no value moves any more, and once in the first frame.</summary>
    public Action<SmartText>? onCompleted;

    /// <summary>Item {i} of the format is value i. Unless told otherwise, the text has one whole number.</summary>
    public SmartTextValue[] values = [DisplayValueType.Int];

    private bool isInited;

    public enum FormatSourceType
    {
        Custom,
        Translate,
    }

    /// <summary>The element written; unless set, the one on the same node.</summary>
    public Label text { get => field ??= Node.Get<Label>(); set; }

    /// <summary>
    /// Words up to so many units of a time, leaving out those that are 0. Every unit but days has a blank before it,
    /// and a second one where it follows the next larger unit.
    /// </summary>
    public static string SecondToRemainingTimeText(int seconds, int maxUnit)
    {
        var span = TimeSpan.FromSeconds(seconds);
        (int Count, string Key)[] units =
            [(span.Days, "d"), (span.Hours, "h"), (span.Minutes, "min"), (span.Seconds, "sec")];
        return string.Concat(Enumerable.Range(0, units.Length)
            .Where(i => units[i].Count >= 1)
            .Take(maxUnit)
            .Select(i => GapBefore(i) + ExtensionMethods.Amount(units[i].Count, units[i].Key)));

        string GapBefore(int unit) => unit == 0 ? "" : units[unit - 1].Count >= 1 ? "  " : " ";
    }

    /// <summary>A value, ready to be set even if the text has never been active.</summary>
    public SmartTextValue GetValue(int index)
    {
        Init();
        return values[index];
    }

    public override string ToString() =>
        string.Format(Language.Numbers, format, Array.ConvertAll(values, value => value.Value));

    public virtual void UpdateText() => text.Text = ToString();

    public virtual void Init()
    {
        if (isInited)
            return;

        isInited = true;
        foreach (var value in values)
            value.Init(this);
        UpdateTranslate();
    }

    /// <summary>Translates the format and the values anew. A failure is logged and leaves the text as it was.</summary>
    public virtual void UpdateTranslate() => Log.Guard(
        () =>
        {
            if (sourceType == FormatSourceType.Translate)
                format = Language.Translate(key);
            foreach (var value in values)
                value.UpdateTranslate();
            UpdateText();
        },
        Node);

    protected override void OnCreate()
    {
        textlist.Add(this);
        Init();
    }

    protected override void OnFrame()
    {
        var (isCompleted, isChanged) = (true, false);
        foreach (var value in values)
        {
            var shown = value.ShownNumber;
            isCompleted &= value.Update();
            isChanged |= value.ShownNumber != shown;
        }

        // It goes to sleep before it tells anybody, so that a listener can start the next count.
        if (isCompleted)
        {
            Enabled = false;
            onCompleted?.Invoke(this);
        }

        // A count that has not yet reached the next whole number shows the same text: it is not written again.
        if (isChanged)
            UpdateText();
    }

    protected override void OnDestroyed() => textlist.Remove(this);
}
