using Strivora.Toolkit.Data;

namespace Strivora.Toolkit.Texts;

/// <summary>Shortens names and words remaining times.</summary>
public static class ExtensionMethods
{
    /// <summary>Cuts a text that is longer than the count down to it, and then adds two dots.</summary>
    public static string Clamp(this string value, int count) => value.Length > count ? $"{value[..count]}.." : value;

    /// <summary>The largest unit of a time and the one after it, such as "1h 05min".</summary>
    public static string ToRemainingTimeString(this TimeSpan span) => span switch
    {
        { TotalDays: >= 1 } => $"{Amount(span.Days, "d")} {Amount(span.Hours, "h")} ",
        { TotalHours: >= 1, Minutes: 0 } => Amount(span.Hours, "h"),
        { TotalHours: >= 1 } => $"{Amount(span.Hours, "h")} {span.Minutes:00}{Language.Translate("min")}",
        { TotalMinutes: >= 1, Seconds: 0 } => Amount(span.Minutes, "min"),
        { TotalMinutes: >= 1 } => $"{Amount(span.Minutes, "min")} {Amount(span.Seconds, "sec")}",
        _ => Amount(span.Seconds, "sec"),
    };

    /// <summary>A whole percentage, with its sign on the side that the language puts it: "25%", "%25".</summary>
    public static string ToPercentString(this int percent) => Language.Format("percent", percent);

    /// <summary>A number of seconds with the language's short unit, such as "12s".</summary>
    public static string ToSecondsString(this int seconds) => Amount(seconds, "sec");

    internal static string Amount(int count, string unitKey) =>
        FormattableString.Invariant($"{count}{Language.Translate(unitKey)}");
}
