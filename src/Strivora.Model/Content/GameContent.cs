using Strivora.Core.Database;
using Strivora.Model.DailyLogin;
using Strivora.Model.Store;

namespace Strivora.Model.Content;

/// <summary>The six databases of one build, read into typed rows and checked against each other.</summary>
public sealed class GameContent
{
    /// <exception cref="TableException">A table is missing, broken or at odds with another.</exception>
    public GameContent(IReadOnlyDictionary<string, DataBase> databases)
    {
        Databases = databases;
        Tables = new EconomyTables(databases[DatabaseNames.GameData]);
        Store = new StoreTables(databases[DatabaseNames.Store]);
        SpecialOffers = SpecialCharacterOfferModel.ReadAll(databases[DatabaseNames.SpecialCharacterOffer]);
        Calendar = DailyLoginCalendar.Read(databases[DatabaseNames.DailyLogin]);
        new ContentCheck(this).Run();
    }

    /// <summary>The databases as they are served, by name.</summary>
    public IReadOnlyDictionary<string, DataBase> Databases { get; }

    public EconomyTables Tables { get; }

    public StoreTables Store { get; }

    public IReadOnlyList<SpecialCharacterOfferModel> SpecialOffers { get; }

    /// <summary>The daily login rewards, day 1 first.</summary>
    public IReadOnlyList<DailyReward> Calendar { get; }

    public static GameContent Load(string folder) => new(TableFolder.ReadAll(folder));
}
