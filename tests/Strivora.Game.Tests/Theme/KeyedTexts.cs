using System.Text.RegularExpressions;

namespace Strivora.Game.Tests.Theme;

/// <summary>
/// Reads C# sources for the text keys that they write out: the quoted keys handed to a call that translates them,
/// or to a helper whose parameter leads to one. Helpers are found in the sources themselves, so that a new one counts
/// at once. A call finds its helper roughly as the compiler would: a private one only within its type, a type's own
/// method of the name before any other's, and a call on a named type only that type's.
/// </summary>
internal static partial class KeyedTexts
{
    // The calls where a key's trail starts: those that translate it, and those that keep it to translate later.
    private static readonly Taker[] Seeds =
    [
        new("Language", "Translate", 0, "key", IsStatic: true), new("Widgets", "SmartByKey", 0, "key"),
        new("Guide", "Open", 1, "text"), new("Kit", "Tabs", 0, "keys", Rest: true, IsStatic: true),
        new("Kit", "Options", 0, "keys", Rest: true, IsStatic: true),
    ];

    private static readonly HashSet<string> Keywords =
        ["if", "for", "foreach", "while", "switch", "using", "lock", "catch", "fixed", "return", "when", "nameof"];

    /// <summary>Every key written out in a key's place, with the file that writes it.</summary>
    public static IEnumerable<(string Key, string File)> In(IEnumerable<string> files) =>
        In(files.Select(path => (path, File.ReadAllText(path))));

    /// <inheritdoc cref="In(IEnumerable{string})"/>
    public static IEnumerable<(string Key, string File)> In(IEnumerable<(string Path, string Text)> files)
    {
        var sources = files.Select(file => new Source(file.Path, Code.Strip(file.Text))).ToList();
        var declared = sources.SelectMany(source => Declaration().Matches(source.Code)
                .Select(match => (source.Type, match.Groups["name"].Value)))
            .ToHashSet();
        var takers = Seeds.ToList();
        while (sources.SelectMany(source => Helpers(source, takers, declared)).Where(found => !takers.Contains(found))
                   .ToList() is { Count: > 0 } more)
            takers.AddRange(more.Distinct());

        return sources.SelectMany(source => Calls(source, takers, declared)
            .SelectMany(call => call.Keys().Where(Code.IsQuoted).Select(key => (key[1..^1], source.Path))
                .Where(found => IsKey(found.Item1)))).Distinct();
    }

    /// <summary>Every quoted word in the files, filled into another text or not: what a used key must at least be.</summary>
    public static HashSet<string> Quoted(IEnumerable<string> files) =>
        files.SelectMany(path => QuotedWord().Matches(Code.Strip(File.ReadAllText(path))))
            .Select(match => match.Groups[1].Value).ToHashSet();

    private static bool IsKey(string text) => KeyShape().IsMatch(text);

    // A method or local function whose string parameter it hands on, in a key's place, to one that takes a key.
    private static IEnumerable<Taker> Helpers(
        Source source, List<Taker> takers, HashSet<(string Type, string Name)> declared)
    {
        foreach (System.Text.RegularExpressions.Match declaration in Declaration().Matches(source.Code))
        {
            var name = declaration.Groups["name"].Value;
            if (Keywords.Contains(name))
                continue;

            var parameters = Code.Split(declaration.Groups["parameters"].Value, '<', '>')
                .Select(text => Parameter().Match(text.Trim())).ToList();
            var body = Code.Body(source.Code, declaration.Groups["body"].Index);
            var calls = Calls(source with { Code = body }, takers, declared).ToList();
            var modifiers = declaration.Groups["modifiers"].Value;
            var isPrivate = !Shared().IsMatch(modifiers);
            // An extension method's receiver stands before the dot, not among the arguments.
            var shift = declaration.Groups["parameters"].Value.TrimStart().StartsWith("this ", StringComparison.Ordinal)
                ? 1
                : 0;
            foreach (var (index, parameter) in parameters.Index())
            {
                var parameterName = parameter.Groups["name"].Value;
                if (parameter.Success && calls.Any(call => call.Keys().Contains(parameterName)))
                {
                    yield return new(
                        source.Type, name, index - shift, parameterName, parameter.Groups["rest"].Success, isPrivate,
                        IsStatic: shift == 0 && modifiers.Contains("static", StringComparison.Ordinal));
                }
            }
        }
    }

    private static IEnumerable<Call> Calls(
        Source source, List<Taker> takers, HashSet<(string Type, string Name)> declared)
    {
        foreach (System.Text.RegularExpressions.Match call in Invocation().Matches(source.Code))
        {
            var name = call.Groups["name"].Value;
            if (name == "new" && TargetType().Match(source.Code, 0, call.Index) is { Success: true } target)
                name = target.Groups[1].Value;

            // A call on what another call returns is on an instance, like one on a variable.
            var receiver = call.Groups["chained"].Success ? "_" : call.Groups["receiver"].Value;
            var known = takers.Where(taker => taker.Name == name && receiver switch
            {
                "" or "this" when declared.Contains((source.Type, name)) => taker.Type == source.Type,
                "" => !taker.IsPrivate,
                _ when char.IsUpper(receiver[0]) => taker.Type == receiver && !taker.IsPrivate,
                _ => !taker.IsPrivate && !taker.IsStatic,
            }).ToList();
            if (known.Count > 0)
                yield return new(Code.Arguments(source.Code, call.Index + call.Length - 1), known);
        }
    }

    [GeneratedRegex("\"([A-Za-z][A-Za-z0-9]*)\"")]
    private static partial Regex QuotedWord();

    [GeneratedRegex("^[A-Za-z][A-Za-z0-9]*$")]
    private static partial Regex KeyShape();

    // Modifiers, a return type, the name, the parameters, and where the body starts.
    [GeneratedRegex(
        """
        (?<modifiers>(?:\b(?:public|internal|private|protected|static|virtual|override|abstract|sealed|new|async
            |unsafe|extern|partial)\s+)*)
        [\w<>\[\]?,.][\w<>\[\]?,.\ ]*?\s
        (?<name>[A-Za-z_]\w*)\s*(?:<[^<>()]*>)?\s*
        \((?<parameters>[^()]*)\)\s*(?:where[^{=;]*)?
        (?<body>=>|\{)
        """,
        RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Declaration();

    [GeneratedRegex(@"^(?:\[[^\]]*\]\s*)?(?<rest>params\s+)?string\??(?:\[\])?\s+(?<name>\w+)")]
    private static partial Regex Parameter();

    // A name called, maybe on what comes before a dot: the first name there, or a call's result.
    [GeneratedRegex(
        """
        (?<![\w.])(?<chained>\.\s*)?(?:(?<receiver>[A-Za-z_]\w*)\s*\.\s*)?(?:[A-Za-z_]\w*\s*\.\s*)*?
        (?<name>[A-Za-z_]\w*)\s*(?:<[^<>()]*>)?\s*\(
        """,
        RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Invocation();

    private sealed record Source(string Path, string Code)
    {
        // The first type that the file declares: partial parts of one type share their private helpers.
        public string Type { get; } = TypeName().Match(Code).Groups[1].Value;
    }

    /// <summary>A type's method that takes a key as its argument of the index, or by the parameter's name.</summary>
    private sealed record Taker(
        string Type, string Name, int Index, string Parameter, bool Rest = false, bool IsPrivate = false,
        bool IsStatic = false);

    private sealed record Call(IReadOnlyList<string> Arguments, IReadOnlyList<Taker> Takers)
    {
        /// <summary>What stands in a key's place: whole arguments, or the branches of one, quoted or not.</summary>
        public IEnumerable<string> Keys()
        {
            foreach (var (index, argument) in Arguments.Index())
            {
                var named = NamedArgument().Match(argument);
                var value = named.Success ? argument[named.Length..] : argument;
                var isKey = Takers.Any(taker => named.Success
                    ? named.Groups[1].Value == taker.Parameter
                    : index == taker.Index || (taker.Rest && index > taker.Index));
                if (!isKey)
                    continue;

                foreach (var branch in Code.Branches(value))
                    yield return branch;
            }
        }
    }

    // The type of a field or variable that a bare "new(...)" makes.
    [GeneratedRegex(@"(\w+)\??\s+\w+\s*=\s*$", RegexOptions.RightToLeft)]
    private static partial Regex TargetType();

    [GeneratedRegex(@"\b(?:public|internal|protected)\b")]
    private static partial Regex Shared();

    [GeneratedRegex(@"^\s*(\w+)\s*:(?!:)")]
    private static partial Regex NamedArgument();

    [GeneratedRegex(@"\b(?:class|record|struct|interface)\s+(?:struct\s+|class\s+)?(\w+)")]
    private static partial Regex TypeName();
}
