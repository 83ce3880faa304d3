using System.Text;

namespace Strivora.Game.Tests.Theme;

/// <summary>Just enough of C#'s shape to find calls and their arguments: brackets, quotes and comments.</summary>
internal static class Code
{
    /// <summary>The source with its comments and character literals blanked, so that only code is left to read.</summary>
    public static string Strip(string source)
    {
        var code = new StringBuilder(source.Length);
        for (var i = 0; i < source.Length;)
        {
            var end = i;
            if (source.AsSpan(i).StartsWith("//"))
                end = source.IndexOf('\n', i) is var line and >= 0 ? line : source.Length;
            else if (source.AsSpan(i).StartsWith("/*"))
                end = source.IndexOf("*/", i + 2, StringComparison.Ordinal) + 2;
            else if (source[i] == '\'' && i + 2 < source.Length)
                end = source.IndexOf('\'', source[i + 1] == '\\' ? i + 3 : i + 2) + 1;

            if (end > i)
            {
                code.Append(' ', end - i);
                i = end;
            }
            else if (StartsString(source, i))
            {
                end = SkipString(source, i);
                code.Append(source, i, end - i);
                i = end;
            }
            else
            {
                code.Append(source[i++]);
            }
        }

        return code.ToString();
    }

    /// <summary>Whether the text is one plain quoted text, with nothing filled in.</summary>
    public static bool IsQuoted(string text) =>
        text.Length >= 2 && text[0] == '"' && text[^1] == '"' && SkipString(text, 0) == text.Length;

    /// <summary>The arguments of the call whose opening bracket stands at the index.</summary>
    public static List<string> Arguments(string code, int open) =>
        Split(code[(open + 1)..Close(code, open)]);

    /// <summary>The text split at its commas outside brackets; a parameter list counts angle brackets too.</summary>
    public static List<string> Split(string text, char open = '(', char close = ')')
    {
        var parts = new List<string>();
        var (depth, start) = (0, 0);
        for (var i = 0; i < text.Length; i++)
        {
            if (StartsString(text, i))
            {
                i = SkipString(text, i) - 1;
                continue;
            }

            var c = text[i];
            if (c is '(' or '[' or '{' || c == open)
                depth++;
            else if (c is ')' or ']' or '}' || c == close)
                depth--;
            else if (c == ',' && depth == 0)
            {
                parts.Add(text[start..i]);
                start = i + 1;
            }
        }

        if (text[start..].Trim().Length > 0 || parts.Count > 0)
            parts.Add(text[start..]);
        return parts;
    }

    /// <summary>The argument's ways out: itself, or each branch of its conditions and fallbacks.</summary>
    public static IEnumerable<string> Branches(string argument)
    {
        var (depth, start) = (0, 0);
        for (var i = 0; i < argument.Length; i++)
        {
            if (StartsString(argument, i))
            {
                i = SkipString(argument, i) - 1;
                continue;
            }

            var c = argument[i];
            if (c is '(' or '[' or '{')
                depth++;
            else if (c is ')' or ']' or '}')
                depth--;
            else if (depth == 0 && (c == ':' || (c == '?' && i + 1 < argument.Length && argument[i + 1] is not '.' and not '[')))
            {
                yield return argument[start..i].Trim();
                i += argument.AsSpan(i).StartsWith("??") ? 1 : 0;
                start = i + 1;
            }
        }

        yield return argument[start..].Trim();
    }

    /// <summary>A declaration's body from its arrow to the end of the statement, or from its brace to the closing one.</summary>
    public static string Body(string code, int start)
    {
        if (code[start] == '{')
            return code[start..(Close(code, start) + 1)];

        var depth = 0;
        for (var i = start; i < code.Length; i++)
        {
            if (StartsString(code, i))
            {
                i = SkipString(code, i) - 1;
                continue;
            }

            var c = code[i];
            if (c is '(' or '[' or '{')
                depth++;
            else if (c is ')' or ']' or '}' && --depth < 0)
                return code[start..i];
            else if (c == ';' && depth == 0)
                return code[start..i];
        }

        return code[start..];
    }

    private static int Close(string code, int open)
    {
        var depth = 0;
        for (var i = open; i < code.Length; i++)
        {
            if (StartsString(code, i))
            {
                i = SkipString(code, i) - 1;
                continue;
            }

            if (code[i] is '(' or '[' or '{')
                depth++;
            else if (code[i] is ')' or ']' or '}' && --depth == 0)
                return i;
        }

        return code.Length - 1;
    }

    private static bool StartsString(string code, int i) =>
        code[i] == '"' || (code[i] is '$' or '@' && i + 1 < code.Length && code[i + 1] is '"' or '$' or '@');

    // Past the closing quote, over escapes, doubled quotes in verbatim texts and the holes of interpolated ones.
    private static int SkipString(string code, int i)
    {
        var verbatim = false;
        var interpolated = false;
        for (; code[i] != '"'; i++)
        {
            verbatim |= code[i] == '@';
            interpolated |= code[i] == '$';
        }

        if (code.AsSpan(i).StartsWith("\"\"\""))
            return code.IndexOf("\"\"\"", i + 3, StringComparison.Ordinal) + 3;

        var holes = 0;
        for (i++; i < code.Length; i++)
        {
            var c = code[i];
            if (interpolated && c == '{' && i + 1 < code.Length && code[i + 1] == '{' && holes == 0)
                i++;
            else if (interpolated && c == '{')
                holes++;
            else if (interpolated && c == '}' && holes > 0)
                holes--;
            else if (holes > 0 && StartsString(code, i))
                i = SkipString(code, i) - 1;
            else if (c == '\\' && !verbatim && holes == 0)
                i++;
            else if (c == '"' && holes == 0)
            {
                if (!verbatim || i + 1 >= code.Length || code[i + 1] != '"')
                    return i + 1;
                i++;
            }
        }

        return code.Length;
    }
}
