using Strivora.Model.Content;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Session;

/// <summary>The six databases as they come with the game.</summary>
internal static class PackagedDatabases
{
    public const string LanguageTable = "Language";

    private const string FirstTexts = "PackagedTextDB";

    public static void Register(ResourceRegistry resources)
    {
        foreach (var name in DatabaseNames.All)
            resources.Add(name, () => new TextAsset(name, TableFolder.Read(TableFolder.Shipped, name).ToFileText()));
    }

    /// <summary>
    /// Translates from the packaged texts until the downloaded ones are in. They are a database of their own, so
    /// that the version gate still waits for that download.
    /// </summary>
    public static void BindTexts()
    {
        var texts = Resources.Load<TextAsset>(DatabaseNames.TextDB);
        Stage.Add(new Node(FirstTexts).With(new QorDB { DatabaseName = FirstTexts, textAsset = texts }));
        Language.Init(DeviceLanguage.English, Language.OfDevice, FirstTexts, LanguageTable);
    }
}
