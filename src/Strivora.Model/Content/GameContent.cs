using Strivora.Core.Database;
using Strivora.Model.DailyLogin;
using Strivora.Model.Store;

namespace Strivora.Model.Content;

/// <summary>The six databases of one build, read into typed rows and checked against each other.</summary>
public sealed class GameContent
{
    /// <param name="databases">The six databases, by name.</param>
    /// <param name="game">The game's side of the check. Without it, tables are checked only against each other.</param>
    /// <exception cref="TableException">A table is missing, broken, or at odds with another or the game.</exception>
    public GameContent(IReadOnlyDictionary<string, DataBase> databases, IGameParts? game = null)
    {
        Databases = databases;
        Tables = new EconomyTables(databases[DatabaseNames.GameData]);
        Store = new StoreTables(databases[DatabaseNames.Store]);
        SpecialOffers = SpecialCharacterOfferModel.ReadAll(databases[DatabaseNames.SpecialCharacterOffer]);
        Calendar = DailyLoginCalendar.Read(databases[DatabaseNames.DailyLogin]);
        new ContentCheck(this, game).Run();
    }

    /// <summary>The databases as they are served, by name.</summary>
    public IReadOnlyDictionary<string, DataBase> Databases { get; }

    public EconomyTables Tables { get; }

    public StoreTables Store { get; }

    public IReadOnlyList<SpecialCharacterOfferModel> SpecialOffers { get; }

    /// <summary>The daily login rewards, day 1 first.</summary>
    public IReadOnlyList<DailyReward> Calendar { get; }

    /// <inheritdoc cref="GameContent(IReadOnlyDictionary{string, DataBase}, IGameParts?)"/>
    public static GameContent Load(string folder, IGameParts? game = null) => new(TableFolder.ReadAll(folder), game);
}
