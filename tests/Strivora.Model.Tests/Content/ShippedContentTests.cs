using System.Text.RegularExpressions;
using Strivora.Core.Database;
using Strivora.Model.Accounts;
using Strivora.Model.Characters;
using Strivora.Model.Chests;
using Strivora.Model.Content;
using Strivora.Model.Leagues;
using Strivora.Model.Lobbies;
using Strivora.Model.Matches;

namespace Strivora.Model.Tests.Content;

public sealed partial class ShippedContentTests
{
    private readonly EconomyTables tables = Shipped.Tables;
    private readonly Table language = Shipped.Content.Databases[DatabaseNames.TextDB].RequireTable("Language");

    [Fact]
    public void Every_text_is_in_both_languages_with_the_same_placeholders()
    {
        Assert.Distinct(language.rows.Select(row => row.cells[0]));
        Assert.All(language.rows, row =>
        {
            Assert.DoesNotContain(null, row.cells);
            Assert.Equal(Placeholders(row.cells[1]), Placeholders(row.cells[2]));
        });

        static IEnumerable<string> Placeholders(string? text) =>
            Placeholder().Matches(text ?? "").Select(match => match.Value).Order();
    }

    [Fact]
    public void Everything_that_the_tables_name_has_its_texts()
    {
        var gameData = new TableReader(DatabaseNames.GameData, Shipped.Content.Databases[DatabaseNames.GameData]);
        var characters = tables.Characters.Schemas;
        string[] keys =
        [
            .. characters.Select(row => row.NameKey),
            .. characters.SelectMany(row => new[] { row.skill1, row.skill2, row.skill3 })
                .SelectMany(skill => new[] { skill, $"skill{skill}Info" }),
            .. tables.Chests.Timer.Concat<ChestSchema>(tables.Chests.Shop).Select(row => row.key),
            .. tables.Chests.Collect.SelectMany(row => new[] { row.key, row.key + "Info", row.key + "OpenError" }),
            .. tables.Ladder.Leagues.Select(league => LeagueLadder.SplitLeagueKey(league.leagueSchema.key).Name),
            .. Shipped.Content.Store.Categories.Select(key => key + "Title"),
            .. gameData.Column<string>("QuickChatTextKeys", "key"),
            .. gameData.Column<string>("QuickChatEmojiKeys", "key"),
            .. Enum.GetNames<CardRarity>(),
            .. Enum.GetNames<MatchResult>(),
            .. Enum.GetNames<LobbyFailCode>().Select(name => name + "ErrorCode"),
        ];

        Assert.Empty(keys.Except(language.rows.Select(row => row.cells[0])));
    }

    [Fact]
    public void The_welcome_chest_pays_for_the_first_upgrade_and_no_stat_outgrows_its_bar()
    {
        var chest = tables.Chests.Collect[ChestKeys.Tutorial];
        var price = tables.Characters.UpgradePrices[0];
        Assert.True(chest.goldCount >= price.gold && chest.totalCardCount >= price.card);

        Assert.All(tables.Characters.Schemas, character =>
        {
            var stats = tables.Characters.StatsAt(character, character.maxLevel);
            int[] values = [stats.ballControll, stats.capality, stats.shootPower, stats.moveSpeed];
            Assert.InRange(values.Max(), 1, 100);
        });
    }

    [Fact]
    public void Energy_does_not_stop_a_new_player_in_the_first_hour()
    {
        var account = new Account();
        var character = new CharacterInfo { energy = tables.Energy.maxEnergy };
        var matchLength = TimeSpan.FromSeconds(tables.Modes[0].matchTime);

        for (var now = Shipped.Noon; now < Shipped.Noon.AddHours(1); now += matchLength)
        {
            Assert.True(tables.Energy.TryPayMatch(account, character, now), $"Stopped at match {account.totalMatch}.");
            account.totalMatch++;
        }
    }

    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Placeholder();
}
