/*
 * Holds the game's list of text keys and the source code to each other: a key that the code hands
 * to a text must be listed, and a listed key must be quoted in the code and appear only once. Two
 * of the tests read the real sources of two projects, found by walking up from the test binaries
 * to the repository. The third gives KeyedTexts small made-up sources, which settle what counts as
 * handing over a key.
 */
namespace Strivora.Game.Tests.Theme;

public sealed class TextKeysTests
{
    /// <summary>
    /// Only names the list in the failure message; the keys themselves come from TextKeys.All.
    /// </summary>
    private const string List = "src/Strivora.Game/Theme/TextKeys.txt";

    /// <summary>
    /// Must stay above Sources: static fields are set in the order they are written, and Sources
    /// would otherwise combine its paths with a null Root.
    /// </summary>
    private static readonly string Root = RootOf();

    /// <summary>
    /// The separators on both sides make the filter match a whole folder named obj, so a folder
    /// such as objects would still be read.
    /// </summary>
    private static readonly string[] Sources =
    [
        .. ((string[])["Strivora.Game", "Strivora.Toolkit"]).SelectMany(project => Directory.EnumerateFiles(
                Path.Combine(Root, "src", project), "*.cs", SearchOption.AllDirectories))
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")),
    ];

    [Fact]
    public void Every_key_that_the_code_hands_to_a_text_is_in_the_list_of_the_game()
    {
        var listed = Game.Theme.TextKeys.All.ToHashSet();

        var unlisted = KeyedTexts.In(Sources).Where(found => !listed.Contains(found.Key))
            .Select(found => $"\"{found.Key}\" of {Path.GetRelativePath(Root, found.File)}").ToList();

        Assert.True(unlisted.Count == 0, $"{List} lacks {string.Join(", ", unlisted)}");
    }

    [Fact]
    public void The_list_holds_no_key_that_no_code_names_and_none_twice()
    {
        var quoted = KeyedTexts.Quoted(Sources);

        // Both checks compare with an empty list, so a failure prints the offending keys. A key
        // listed twice gets a count of 2 and shows up in the second.
        Assert.Equal([], Game.Theme.TextKeys.All.Where(key => !quoted.Contains(key)));
        Assert.Equal([], Game.Theme.TextKeys.All.CountBy(key => key).Where(count => count.Value > 1).Select(count => count.Key));
    }

    // Helpers that pass a key on count wherever the compiler would call them, and only the key's own argument does.
    [Fact]
    public void A_key_counts_where_a_call_or_a_helper_of_its_own_type_takes_it_and_nowhere_else()
    {
        // The key passes through two helpers, Headline and then Write, before it reaches
        // Translate.
        const string kit = """
            internal static class Kit
            {
                public static Label Headline(string? key = null, float size = 44) => Write(key, size);
                private static Label Write(string? key, float size) => new(Language.Translate(key), size);
            }
            """;
        // Should count: both branches of the conditional, a named argument out of position,
        // Title's second argument and a literal inside an interpolated string. Should not: the
        // icon name, a key put together at run time, a call on another object, a comment, and
        // Other.Say, whose argument is never translated.
        const string page = """
            internal sealed class Page
            {
                private void Say(string key) => Show(Language.Translate(key));
                private static Label Title(string icon, string text) => Row(Icon(icon), Headline(text));

                private void Open(bool won, Painter painter)
                {
                    Say(won ? "win" : "lose");
                    Kit.Headline(size: 20, key: "named");
                    Title("cup", "league");
                    Show($"{Language.Translate("filledIn")} +1");
                    Show(Language.Translate(won + "Suffix"));
                    painter.Headline("PAINTED"); // "commented"
                    Other.Say("othersOwn");
                }
            }
            """;
        // This Title takes its key second, after a node name, so "otherTitle" counts and "node"
        // does not.
        const string other = """
            internal sealed class Other
            {
                public static void Say(string sound) => Play(sound);
                private void Title(string name, string key) => Node(name, Kit.Headline(key));
                private void Open() => Title("node", "otherTitle");
            }
            """;

        // Here the key travels through a record: a constructor argument becomes TextKey, which
        // Show translates.
        const string step = """
            internal readonly record struct Step(string TextKey, float Progress)
            {
                public static readonly Step First = new("firstStep", 0.5f);

                public void Show() => Say(Language.Translate(TextKey));
            }
            """;

        var found = KeyedTexts.In([("Kit.cs", kit), ("Page.cs", page), ("Other.cs", other), ("Step.cs", step)]);

        // Sorting by ordinal value makes the result independent of the order in which the sources
        // are searched.
        Assert.Equal(
            ["filledIn", "firstStep", "league", "lose", "named", "otherTitle", "win"],
            found.Select(key => key.Key).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Climbs from the folder of the test binaries until one holds the solution file. At the top of
    /// the drive Parent is null, which ends the search with a clear exception.
    /// </summary>
    private static string RootOf()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Strivora.slnx")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository.");
        return root.FullName;
    }
}
