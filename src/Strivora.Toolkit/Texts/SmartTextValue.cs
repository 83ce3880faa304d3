using System.Globalization;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Motions;

namespace Strivora.Toolkit.Texts;

/// <summary>One item of a <see cref="SmartText"/>. A display type converts to an empty value of that type.</summary>
public sealed class SmartTextValue
{
    /// <summary>Raised at every step of a count.</summary>
    public Action<SmartTextValue>? onChanged;

    /// <summary>Raised when a count arrives, and after a number is set at once.</summary>
    public Action<SmartTextValue>? onCompleted;

    public double lastNumericValue;
    public double targetNumericValue;

    /// <summary>The number shown now.</summary>
    public double numericValue;

    public string stringValue = "";
    public string translateKey = "";
    public DisplayValueType valueType;

    /// <summary>The most units that a time shows.</summary>
    public int timeClamp = 4;

    private SmartText? smartText;
    private float duration;
    private float time;

    public float Progress => time;

    public bool IsCompleted => numericValue == targetNumericValue;

    public string Text => ToString();

    public float DeltaTime => Owner.unscaledTime ? GameTime.UnscaledDelta : GameTime.Delta;

    /// <summary>What the format receives: numbers stay numbers, so that numeric formats apply to them.</summary>
    public object Value => valueType switch
    {
        DisplayValueType.Int => (object)(long)numericValue,
        DisplayValueType.Float => numericValue,
        _ => Text,
    };

    private SmartText Owner => smartText ?? throw new InvalidOperationException("The value belongs to no text yet.");

    public static implicit operator SmartTextValue(DisplayValueType type) => new() { valueType = type };

    public void Init(SmartText owner)
    {
        smartText = owner;
        lastNumericValue = targetNumericValue = numericValue;
    }

    /// <summary>Counts from the number now shown to a new one over so many seconds, or shows that at once.</summary>
    public void Set(double value, float duration = 0)
    {
        OnChanged();
        targetNumericValue = value;
        if (duration > 0)
        {
            time = 0;
            this.duration = duration;
            lastNumericValue = numericValue;
            Owner.Enabled = true;
            return;
        }

        numericValue = value;
        Owner.UpdateText();
        onCompleted?.Invoke(this);
    }

    public void Set(string value)
    {
        OnChanged();
        stringValue = value;
        Owner.UpdateText();
    }

    public void UpdateTranslate() => UpdateTranslate(translateKey);

    /// <summary>Takes the translation of a key, which is not kept. Values of other types ignore this.</summary>
    public void UpdateTranslate(string translateKey)
    {
        if (valueType == DisplayValueType.TextTranslate)
            stringValue = Language.Translate(translateKey);
    }

    /// <summary>Takes one step of a count; true when there was none left to take.</summary>
    public bool Update()
    {
        if (valueType is DisplayValueType.Text or DisplayValueType.TextTranslate || duration == 0 || IsCompleted)
            return true;

        time = Progression.Advance(time, DeltaTime, duration);
        numericValue = time < 1
            ? lastNumericValue + (targetNumericValue - lastNumericValue) * time
            : targetNumericValue;
        onChanged?.Invoke(this);
        if (IsCompleted)
            onCompleted?.Invoke(this);
        return false;
    }

    public void OnChanged() => Owner.onChanged?.Invoke(Owner);

    /// <summary>The number as the text shows it: two that are the same make the same text.</summary>
    internal double ShownNumber => valueType switch
    {
        DisplayValueType.Int or DisplayValueType.Time => Math.Truncate(numericValue),
        DisplayValueType.Float => numericValue,
        _ => 0,
    };

    public override string ToString() => valueType switch
    {
        DisplayValueType.Text or DisplayValueType.TextTranslate => stringValue,
        DisplayValueType.Int => ((long)numericValue).ToString(CultureInfo.InvariantCulture),
        DisplayValueType.Float => numericValue.ToString(CultureInfo.InvariantCulture),
        DisplayValueType.Time => SmartText.SecondToRemainingTimeText((int)numericValue, timeClamp),
        _ => "",
    };
}
