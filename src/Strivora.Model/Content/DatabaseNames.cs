namespace Strivora.Model.Content;

/// <summary>The six databases that a client downloads.</summary>
public static class DatabaseNames
{
    public const string GameConfig = "GameConfig";
    public const string TextDB = "TextDB";
    public const string GameData = "GameData";
    public const string Store = "Store";
    public const string SpecialCharacterOffer = "SpecialCharacterOffer";
    public const string DailyLogin = "DailyLogin";

    /// <summary>The data build that this client reads. It names the download folder and must pass the gate.</summary>
    public const int BuildNumber = 1;

    /// <summary>The path on the web host that "Version-", the build number and a file name follow.</summary>
    public const string WebFolder = "/Dosyalar/Ondrevik/Database/";

    public static IReadOnlyList<string> All { get; } =
        [GameConfig, TextDB, GameData, Store, SpecialCharacterOffer, DailyLogin];
}
