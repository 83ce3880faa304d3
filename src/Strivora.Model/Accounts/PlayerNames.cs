using System.Buffers;
using System.Globalization;
using System.Text;

namespace Strivora.Model.Accounts;

/// <summary>
/// What makes a name readable wherever it shows: on the boards, in lobbies and in the match history. Rename holds a
/// new name to it, and a reported match keeps only the readable part of each name it carries.
/// </summary>
public static class PlayerNames
{
    /// <summary>More marks than this on one letter pile up over the lines around it.</summary>
    public const int MostMarksOnALetter = 2;

    /// <summary>
    /// A name cannot be read when it holds control or format characters (zero-width ones, direction controls,
    /// byte-order marks), a broken pair of surrogates, a character that Unicode does not assign, more than
    /// <see cref="MostMarksOnALetter"/> marks on one letter, or nothing visible at all.
    /// </summary>
    public static bool IsReadable(string name)
    {
        var marks = 0;
        var visible = false;
        foreach (var rune in Runes(name))
        {
            if (rune is not { } known || !IsAllowed(known))
                return false;
            if (IsMark(known))
            {
                if (++marks > MostMarksOnALetter)
                    return false;
                continue;
            }

            marks = 0;
            visible |= IsVisible(known);
        }

        return visible;
    }

    /// <summary>
    /// The readable part of a name: what <see cref="IsReadable"/> would refuse dropped, cut to
    /// <see cref="Account.MaxNameLength"/>; in its place <paramref name="fallback"/> when too little is left.
    /// </summary>
    public static string Readable(string name, string fallback)
    {
        var kept = KeepReadable(name, Account.MaxNameLength);
        return kept.Length >= Account.MinNameLength && IsReadable(kept)
            ? kept
            : fallback[..Math.Min(fallback.Length, Account.MaxNameLength)];
    }

    /// <summary>A text without the characters that no name may hold, cut to so many UTF-16 units.</summary>
    public static string KeepReadable(string text, int maxLength)
    {
        var kept = new StringBuilder(Math.Min(text.Length, maxLength));
        var marks = 0;
        foreach (var rune in Runes(text))
        {
            if (rune is not { } known || !IsAllowed(known))
                continue;

            marks = IsMark(known) ? marks + 1 : 0;
            if (marks > MostMarksOnALetter || (marks > 0 && kept.Length == 0))
                continue;
            if (kept.Length + known.Utf16SequenceLength > maxLength)
                break;
            kept.Append(known.ToString());
        }

        return kept.ToString();
    }

    /// <summary>The characters of a name, with null for half of a surrogate pair.</summary>
    private static IEnumerable<Rune?> Runes(string name)
    {
        for (var index = 0; index < name.Length;)
        {
            var status = Rune.DecodeFromUtf16(name.AsSpan(index), out var rune, out var length);
            yield return status == OperationStatus.Done ? rune : null;
            index += Math.Max(1, length);
        }
    }

    private static bool IsAllowed(Rune rune) => Rune.GetUnicodeCategory(rune) switch
    {
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate
            or UnicodeCategory.OtherNotAssigned or UnicodeCategory.PrivateUse
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => false,
        _ => !IsBlankLetter(rune.Value),
    };

    private static bool IsMark(Rune rune) => Rune.GetUnicodeCategory(rune) is
        UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    private static bool IsVisible(Rune rune) => !Rune.IsWhiteSpace(rune);

    /// <summary>Fillers and a blank pattern that draw nothing at all, although they are not spaces.</summary>
    private static bool IsBlankLetter(int value) => value is 0x115F or 0x1160 or 0x2800 or 0x3164 or 0xFFA0;
}
