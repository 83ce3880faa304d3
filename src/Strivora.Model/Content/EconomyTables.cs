/*
 * Turns the "GameData" database into typed rows, all within the constructor, through one
 * TableReader that throws a TableException for a table that is missing or broken. A fixed-values
 * table is found by its type's name and only its first row counts; list tables are named outright.
 * The rows are parsed before the constructor returns, so a bad cell in them stops construction
 * instead of surfacing later.
 */
using Strivora.Core.Database;
using Strivora.Model.Accounts;
using Strivora.Model.Characters;
using Strivora.Model.Chests;
using Strivora.Model.Leagues;
using Strivora.Model.Matches;
using Strivora.Model.Rewards;
using Strivora.Model.Social;

namespace Strivora.Model.Content;

/// <summary>The economy's tables of the "GameData" database, read once into typed rows. Treat them as fixed.</summary>
public sealed class EconomyTables
{
    public EconomyTables(DataBase gameData)
    {
        var tables = new TableReader(DatabaseNames.GameData, gameData);
        FixedValues = tables.FirstRow<GameFixedValues>();
        Modes = tables.RequiredRows<ModeSchema>("GameModes");
        Chests = new ChestTables(tables);
        // Needs Chests to be set already, since the character rules take the chests' fixed values.
        Characters = new CharacterRules(tables, Chests.FixedValues);
        Energy = tables.FirstRow<EnergyFixedValues>();
        // Column accepts a table without rows, so an empty "RankRewards" gives no rank a prize,
        // while "Leagues" must have a row.
        Ladder = new LeagueLadder(
            tables.RequiredRows<LeagueSchema>("Leagues"),
            tables.FirstRow<LeagueFixedValues>(),
            tables.Column<int>("RankRewards", "count"));
        Experience = tables.FirstRow<ExperianceFixedValues>();
        Stars = tables.FirstRow<StarCollectFixedValues>();
        MatchGold = tables.FirstRow<GoldCollectFixedValues>();
        Adverts = tables.FirstRow<AdvertisementFixedValues>();
        // The last row wins; RequiredRows has made sure that there is one.
        News = tables.RequiredRows<NewsUrlDetail>(nameof(NewsUrlDetail))[^1];
    }

    public GameFixedValues FixedValues { get; }

    public IReadOnlyList<ModeSchema> Modes { get; }

    public ChestTables Chests { get; }

    public CharacterRules Characters { get; }

    public EnergyFixedValues Energy { get; }

    public LeagueLadder Ladder { get; }

    public ExperianceFixedValues Experience { get; }

    public StarCollectFixedValues Stars { get; }

    public GoldCollectFixedValues MatchGold { get; }

    public AdvertisementFixedValues Adverts { get; }

    public NewsUrlDetail News { get; }

    public ModeSchema? FindMode(int id) => Modes.FirstOrDefault(mode => mode.ID == id);
}
