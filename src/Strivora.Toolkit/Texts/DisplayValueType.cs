namespace Strivora.Toolkit.Texts;

/// <summary>How a value of a <see cref="SmartText"/> is shown.</summary>
public enum DisplayValueType
{
    Text,
    TextTranslate,
    Int,
    Float,

    /// <summary>A number of seconds, as a remaining time.</summary>
    Time,
}
