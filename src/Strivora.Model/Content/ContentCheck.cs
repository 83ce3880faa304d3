/*
 * Tests the loaded content against the rules that the model's code relies on, and throws a fault
 * naming the table, and mostly the row and column, at the first breach. Run goes through the
 * checks in a fixed order, from characters and chests to the store, the calendar and the texts.
 * They share the economy tables, which give typed rows, and a reader of the game data, which gives
 * counts, raw columns and faults. Most row rules go through Each, and the least table sizes
 * through NeedRows.
 */
using Strivora.Model.Accounts;
using Strivora.Model.Characters;
using Strivora.Model.Chests;
using Strivora.Model.Leagues;
using Strivora.Model.Rewards;
using Strivora.Model.Store;

namespace Strivora.Model.Content;

/// <summary>Finds, before the game starts, the cells that would break a rule later.</summary>
internal sealed partial class ContentCheck(GameContent content, IGameParts? game)
{
    // The user's character, five others for the bots, and the one that bots never play.
    private const int FewestCharacters = 7;
    private const int FewestBotNames = 5;
    private const int HighestLeagueNumber = 5;

    // Stats are percentages of the span that "CharacterFixedValues" gives.
    private const int HighestStat = 100;

    // Every character can shoot, with the first of its three buttons.
    private const string FirstSkill = "Shoot";

    /// <summary>
    /// Every column of these tables must read as a number, so a text column added to one of them
    /// would fail the check.
    /// </summary>
    private static readonly string[] MatchTables =
    [
        "CharacterFixedValues", "BallFixedValues", "MvpScoreFixedValues", "BotConfigs", "QuickChatConfigurations",
    ];

    /// <summary>
    /// The stats are bytes and cannot be negative, which is why testing the upper bound is enough
    /// for "from 0 to 100".
    /// </summary>
    private static readonly (string Column, Func<CharacterSchema, int> Stat)[] Stats =
    [
        ("ballControll", row => row.ballControll), ("capality", row => row.capality),
        ("shootPower", row => row.shootPower), ("moveSpeed", row => row.moveSpeed),
    ];

    private readonly EconomyTables tables = content.Tables;
    private readonly TableReader gameData = Reader(content, DatabaseNames.GameData);

    /// <summary>
    /// A fault ends the run, so one run reports one problem, and later checks start only when the
    /// earlier ones have passed.
    /// </summary>
    public void Run()
    {
        CheckCharacters();
        CheckChests();
        CheckLeagues();
        CheckPeriods();
        CheckMatchTables();
        CheckStore();
        CheckCalendar();
        CheckGameParts();
        CheckTexts();
    }

    /// <summary>
    /// Static because the gameData field's initializer calls it, where instance methods cannot be
    /// used.
    /// </summary>
    private static TableReader Reader(GameContent content, string name) => new(name, content.Databases[name]);

    /// <summary>
    /// The index given to the fault is the position in the sequence, counted from 0. Rows must
    /// therefore be in table order and unfiltered, or the fault would point at the wrong row. An
    /// empty sequence passes, so a table that must not be empty needs NeedRows as well.
    /// </summary>
    private static void Each<T>(
        TableReader reader, string table, IEnumerable<T> rows, string column, Func<T, bool> holds, string problem)
    {
        foreach (var (index, row) in rows.Index())
        {
            if (!holds(row))
                throw reader.Fault(table, index, column, problem);
        }
    }

    private static void NeedRows(TableReader reader, string table, int count)
    {
        if (reader.Count(table) < count)
            throw reader.Fault(table, $"needs at least {count} rows");
    }

    private bool IsCharacter(string key) => tables.Characters.Schemas.Find(key) is not null;

    private bool IsChest(string? key) => tables.Chests.Find(key) is not null;

    private void CheckCharacters()
    {
        var characters = tables.Characters;
        NeedRows(gameData, "Characters", FewestCharacters);
        // Upgrade prices stand between levels, so nine of them make ten levels; both tables here
        // then need at least ten rows, one for each level.
        NeedRows(gameData, "CharacterUpgradeStats", characters.MaxLevel);
        NeedRows(gameData, "BotConfigs", characters.MaxLevel);
        Each(gameData, "Characters", characters.Schemas, "maxLevel", row => row.maxLevel == characters.MaxLevel,
            $"must be {characters.MaxLevel}, one more than the rows of CharacterUpgradeRequirements");
        if (!IsCharacter(CharacterInfo.DefaultKey))
            throw gameData.Fault("Characters", $"has no row \"{CharacterInfo.DefaultKey}\"");

        Each(gameData, "Characters", characters.Schemas, "skill1", row => row.skill1 == FirstSkill,
            $"must be {FirstSkill}");
        foreach (var (column, stat) in Stats)
        {
            Each(gameData, "Characters", characters.Schemas, column, row => stat(row) <= HighestStat,
                $"must be from 0 to {HighestStat}");
        }
    }


    private void CheckChests()
    {
        var chests = tables.Chests;
        NeedRows(gameData, "TimerChests", 1);
        CheckContents("TimerChests", chests.Timer);
        CheckContents("CollectChests", chests.Collect);
        CheckContents("ShopChests", chests.Shop);
        // With 0, CollectChestInfo.IsDone would hold for an empty chest and TryOpen would take
        // nothing out, so the chest could be opened again and again.
        Each(gameData, "CollectChests", chests.Collect, "needItemCount", row => row.needItemCount > 0,
            "must be above 0");
        // TakeableValue.Refresh returns early for a period of 0 or less, so an allowance once used
        // up would never refill.
        Each(gameData, "CollectChests", chests.Collect, "takeableValuePeriotMin",
            row => row.takeableValuePeriotMin > 0, "must be above 0");
        foreach (var key in (string[])[ChestKeys.Star, ChestKeys.Mvp, ChestKeys.Tutorial])
        {
            if (chests.Collect.Find(key) is null)
                throw gameData.Fault("CollectChests", $"has no row \"{key}\"");
        }
    }

    /// <summary>
    /// Takes the base type, so that the three chest tables share these rules. Percentages such as
    /// 75, 20 and 5 pass; equal gem bounds pass too and leave a single possible amount.
    /// </summary>
    private void CheckContents(string table, IReadOnlyList<ChestSchema> chests)
    {
        Each(gameData, table, chests, "commonPercent",
            row => row.commonPercent + row.elitePercent + row.legendaryPercent == 100,
            "the three percentages must add up to 100");
        Each(gameData, table, chests, "maxGemCount", row => row.maxGemCount >= row.minGemCount,
            "must not be below minGemCount");
    }

    private void CheckLeagues()
    {
        var leagues = tables.Ladder.Leagues.Select(league => league.leagueSchema).ToList();
        // A bot's level needs a row in both tables, so the shorter one sets the limit: 12
        // configurations and 10 upgrade rows allow levels 1 to 10.
        var botLevels = Math.Min(gameData.Count("BotConfigs"), tables.Characters.UpgradeStats.Count);
        var noLevel = $"must be a level from 1 to {botLevels}";
        Each(gameData, "Leagues", leagues, "blueBotLevel", row => IsBotLevel(row.blueBotLevel), noLevel);
        Each(gameData, "Leagues", leagues, "redBotLevel", row => IsBotLevel(row.redBotLevel), noLevel);
        Each(gameData, "Leagues", leagues, "key", row => IsLeagueKey(row.key),
            $"must be a name, with or without a number up to {HighestLeagueNumber}");

        bool IsBotLevel(int level) => level >= 1 && level <= botLevels;

        // Letters are required up to the last character, which leaves room for one digit: "Gold3"
        // passes and "Gold12" fails. The length test comes first because key[0] and key[..^1]
        // would throw on an empty key. The test of key[0] is needed for one-character keys, where
        // the part before the last character is empty and passes.
        static bool IsLeagueKey(string key) =>
            key.Length > 0 && char.IsLetter(key[0]) && key[..^1].All(char.IsLetter)
            && LeagueLadder.SplitLeagueKey(key).Number <= HighestLeagueNumber;
    }

    /// <summary>
    /// Zero would stop some rules without an error: EnergyFixedValues.CalculateIncrease counts no
    /// steps for such an interval, so neither energy nor advert refills would come back.
    /// </summary>
    private void CheckPeriods()
    {
        NeedPositive(nameof(LeagueFixedValues), "seasonDuration");
        NeedPositive(nameof(EnergyFixedValues), "reloadEnergyInterval");
        NeedPositive(nameof(EnergyFixedValues), "reloadAdInterval");
        NeedPositive(nameof(ExperianceFixedValues), "firstExpNeed");
        NeedPositive(nameof(GameFixedValues), "joystickSyncRate");
        NeedPositive("GameModes", "matchTime");
        NeedPositive("GameModes", "targetGoal");
        NeedPositive("GameModes", "teamPlayerCount");

        void NeedPositive(string table, string column) =>
            Each(gameData, table, gameData.Column<int>(table, column), column, value => value > 0, "must be above 0");
    }

    private void CheckMatchTables()
    {
        // Skill and aura tables are found by name, case-sensitively, so a new table that follows
        // the naming is checked without being listed.
        var skillsAndAuras = content.Databases[DatabaseNames.GameData].Tables.Keys.Where(name =>
            name.StartsWith("Skill", StringComparison.Ordinal) || name.EndsWith("Aura", StringComparison.Ordinal));
        foreach (var table in MatchTables.Concat(skillsAndAuras))
        {
            NeedRows(gameData, table, 1);
            foreach (var column in gameData.ColumnNames(table))
                gameData.Column<float>(table, column);
        }
    }

    private void CheckStore()
    {
        var store = Reader(content, DatabaseNames.Store);
        var videos = content.Store.VideoRewards;
        Each(store, "StoreCategory", content.Store.Categories, "Key", key => key is "Chest" or "Gold" or "Diamond",
            "must be Chest, Gold or Diamond");
        // A chest on sale must be a row of ShopChests, while a video reward may name a chest of
        // any of the three tables.
        Each(store, "Chest", content.Store.Chests, "chestKey", row => tables.Chests.Shop.Find(row.chestKey) is not null,
            "names no row of ShopChests");
        Each(store, "VideoReward", videos, "categoryKey", row => row.Kind is not null,
            "must be Chest, Gold or Diamond");
        // For the other kinds the reward type is not a chest key, so they pass here.
        Each(store, "VideoReward", videos, "rewardType", row => row.Kind != RewardType.Chest || IsChest(row.rewardType),
            "names no chest");
        Each(Reader(content, DatabaseNames.SpecialCharacterOffer), "Offers", content.SpecialOffers, "characterKey",
            row => IsCharacter(row.characterKey), "names no character");
    }

    private void CheckCalendar()
    {
        var calendar = Reader(content, DatabaseNames.DailyLogin);
        NeedRows(calendar, "DailyRewards", 1);
        // Days of other types have no key to look up. The fault takes day.Index, not the place in
        // the calendar, because it points into the table of that reward type.
        foreach (var day in content.Calendar)
        {
            if (day.Type == RewardType.Chest && !IsChest(day.Key))
                throw calendar.Fault("ChestRewards", day.Index, "key", "names no chest");
            if (day.Type == RewardType.Character && !IsCharacter(day.Key))
                throw calendar.Fault("CharacterRewards", day.Index, "key", "names no character");
        }
    }

    private void CheckTexts()
    {
        var texts = Reader(content, DatabaseNames.TextDB);
        NeedRows(texts, "Names", FewestBotNames);
        NeedRows(Reader(content, DatabaseNames.GameConfig), "Config", 1);
        // Read for the check alone; the names themselves are not used here.
        texts.Column<string>("Names", "value");
        CheckLanguages(texts);
        CheckTextKeys(texts);
    }
}
