/*
 * Drives the collection and the details page by clicks, keys and drags, and checks what they show,
 * what they send and what the account keeps. Most tests follow one path: seed the account or
 * change a table, open a page with the helpers of Squad, act, let the game run, then read texts,
 * requests and state. Where an outcome must hold beyond the device, the test ends by comparing it
 * with a fresh login.
 */
using System.Numerics;
using Strivora.Engine.Inputs;
using Strivora.Engine.Ui;
using Strivora.Game.Characters;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Game.Theme;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Tests.Characters;

public sealed class CharacterPagesTests
{
    [Fact]
    public void The_collection_shows_owned_cards_first_and_each_group_by_rarity()
    {
        using var game = GameDriver.AtHome(new GameSetup
        {
            Tables = tables => tables.Set("Characters", 1, "rarity", "Legendary"),
            Account = state =>
            {
                state.Own("Tobiel", level: 10);
                state.Own("Varro", level: 2, cards: 3);
                state.Own("Kaito");
            },
        });
        game.OpenCollection();

        var page = game.Find<CharactersPage>();
        // The three seeded characters and the one the account starts with make four. The other
        // eight of the twelve belong in the locked area.
        Assert.Equal("4 / 12", game.TextOf("characters/Count"));
        // The characters were seeded as Tobiel, Varro, Kaito, so this order cannot come from the
        // order of owning.
        Assert.Equal(["Default", "Kaito", "Varro", "Tobiel"], page.activeCardArea.Children.Select(card => card.Name));
        Assert.Equal(8, page.deactiveCardArea.Children.Count);
        Assert.Equal("3 / 4", game.TextOf("Varro/CardBar"));
        Assert.Equal("100", game.TextOf("Varro/Energy"));
        // Level 10 is the top, so there is no next price to count towards and the bar shows a text
        // instead.
        Assert.Equal(Language.Translate("maxLevel"), game.TextOf("Tobiel/CardBar"));
        Assert.False(game.IsShown("Pippa/Level"));

        // The drag begins on a card. It must scroll the list and not count as a click, which would
        // open the details.
        game.Drag("characters/Kaito", new Vector2(-300, 0));
        Assert.True(game.Find("characters/Scroll").Get<ScrollView>().Position > 0);
        Assert.True(game.IsOpen(MenuPages.Characters));
    }

    [Fact]
    public void An_upgrade_takes_its_exact_price_and_raises_the_stats()
    {
        // 20 gold and 2 cards are exactly the price of level 2, so both must stand at zero
        // afterwards.
        using var game = GameDriver.AtHome(new GameSetup
        {
            Tables = tables => tables.Set("Characters", 0, "ballControll", 35).Set("Characters", 0, "capality", 5),
            Account = state => (state.Account.gold, state.CurrentCharacter.cards) = (20, 2),
        });
        Assert.True(game.IsOpen("pages/home/charactersNotification"));
        game.OpenDetails("Default");
        Assert.Equal("2 / 2", game.TextOf("upgrade/CardBar"));
        // The gain shown beforehand must match the result: 35 and a gain of 5 become 40 after the
        // upgrade.
        Assert.Equal(("+35", "+ 5"), (game.TextOf("ballControl/Value"), game.TextOf("ballControl/GainRight")));

        game.Click("Upgrade");
        // Gives the answer time to arrive and the numbers time to finish counting up.
        game.Run(1.5);

        Assert.Equal(("Lv. 2", "0 / 4"), (game.TextOf("characterDetails/Level"), game.TextOf("upgrade/CardBar")));
        Assert.Equal(("+40", "7%"), (game.TextOf("ballControl/Value"), game.TextOf("capality/Value")));
        Assert.Equal("0", game.TextOf("treasures/Gold"));
        Assert.True(game.HasLogged("analytics: DefaultUpgrade"));
        game.AssertFreshLoginAgrees();
    }

    [Fact]
    public void Cards_left_over_at_the_top_level_are_shown_as_gold()
    {
        using var game = GameDriver.AtHome(state =>
        {
            state.Account.gold = 2600;
            state.Own("Grenlo", level: 9, cards: 127);
        });
        game.OpenDetails("Grenlo");

        game.Click("Upgrade");
        game.Run(1.5);

        // The last upgrade takes 120 of the 127 cards, and the 7 left over are paid as gold. The
        // account ends with just this refund, so the price used up the whole 2600.
        var refund = 7 * game.Tables.Chests.FixedValues.eliteCardPrizeAsGold;
        Assert.Equal($"+{refund}", game.TextOf("ExtraGold/Refund"));
        Assert.Equal(refund, game.Account.gold);
        Assert.False(game.IsShown("Upgrade") || game.IsShown("GainLeft") || game.IsShown("GainRight"));
        game.AssertFreshLoginAgrees();
    }

    /// <summary>
    /// Each row fails for one reason: one card where two are needed, 19 gold where 20 are needed,
    /// or a level that is already the top.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, "insufficientCardWarning")]
    [InlineData(1, 2, 19, "insufficientGoldWarning")]
    [InlineData(10, 500, 9999, "maxLevelWarning")]
    public void An_impossible_upgrade_says_why_and_is_not_sent(byte level, short cards, int gold, string warning)
    {
        using var game = GameDriver.AtHome(state =>
        {
            state.Account.gold = gold;
            state.Own("Default", level, cards);
        });
        game.OpenDetails("Default");

        // Calls the handler directly, because the button is hidden at the top level and could not
        // be clicked there.
        game.Find<UpgradeDisplay>().ButtonUpgrade();
        game.Run(0.5);

        Assert.True(game.Says(warning));
        Assert.DoesNotContain("OnUpgradeCharacter", game.Sent);
    }

    /// <summary>
    /// The two rows stand on either side of the switch: with a gain of 5, a value of 80 still has
    /// it on the right, while 81 moves it to the left.
    /// </summary>
    [Theory]
    [InlineData(80, "GainRight", "GainLeft")]
    [InlineData(81, "GainLeft", "GainRight")]
    public void A_gain_moves_inside_its_bar_near_the_end(int baseValue, string shown, string hidden)
    {
        using var game = GameDriver.AtHome(
            new GameSetup { Tables = tables => tables.Set("Characters", 0, "moveSpeed", baseValue) });

        game.OpenDetails("Default");

        Assert.Equal("+ 5", game.TextOf("moveSpeed/" + shown));
        Assert.False(game.IsShown("moveSpeed/" + hidden));
    }

    [Fact]
    public void A_locked_upgrade_button_does_nothing()
    {
        // Two cards meet the card price of level 2, so a lack of cards is not what stops the
        // upgrade.
        using var game = GameDriver.AtHome(state => state.CurrentCharacter.cards = 2);
        game.OpenDetails("Default");
        game.Find<UpgradeDisplay>().isLock = true;

        game.Click("Upgrade");
        game.Settle();

        // Reads the stored account rather than the page, so an upgrade that was sent without being
        // shown would be found too.
        Assert.Equal(1, game.Stored.CurrentCharacter.level);
    }

    [Fact]
    public void Selecting_a_character_leads_home_and_is_kept()
    {
        using var game = GameDriver.AtHome(state => state.Own("Mira"));
        game.OpenDetails("Mira");

        game.Click("select");
        game.WaitFor(MenuPages.Home);

        Assert.Equal("Mira", game.Account.currentCharacterKey);
        game.AssertFreshLoginAgrees();
    }

    [Fact]
    public void The_character_in_use_is_marked_and_its_select_button_is_locked()
    {
        using var game = GameDriver.AtHome(state => state.Own("Mira"));
        game.OpenCollection();
        Assert.True(game.IsShown("Default/InUse"));
        Assert.False(game.IsShown("Mira/InUse"));

        // The button is fetched once and read for both characters, since the details page is
        // reused. Default comes first, so Mira's turn also proves that the lock is taken off
        // again.
        var select = game.Find<CharacterDetails>().selectButton;
        game.OpenCard("Default");
        Assert.Equal((false, Palette.Slate), (select.Interactable, select.Color));
        Assert.Equal(Language.Translate("characterInUse"), game.TextOf("characterDetails/select"));

        // Goes back from the details to the collection, where the next card can be clicked.
        game.Press(Key.Escape);
        game.OpenCard("Mira");
        Assert.Equal((true, Palette.Gold), (select.Interactable, select.Color));
        Assert.Equal(Language.Translate("select"), game.TextOf("characterDetails/select"));
    }

    [Fact]
    public void Nobody_can_be_selected_while_the_player_is_ready_for_a_match()
    {
        using var game = GameDriver.AtHome(state => state.Own("Mira"));
        // Marks the player as ready in the device's own lobby, without a request. The selection
        // must be turned down before anything is sent.
        MainUser.Instance.lobbyManager.lobbyInfo.FindUser(game.Account.id)!.isReadyForFind = true;
        game.OpenDetails("Mira");

        game.Click("select");
        game.Run(0.5);

        Assert.True(game.Says("changeCharacterOnReady"));
        Assert.DoesNotContain("OnSelectCharacter", game.Sent);
    }

    /// <summary>
    /// Each request is tried both lost and refused. A failed upgrade stays on the details page,
    /// while a selection ends at home either way.
    /// </summary>
    [Theory]
    [InlineData("Upgrade", "OnUpgradeCharacter", true, "pages/characterDetails")]
    [InlineData("Upgrade", "OnUpgradeCharacter", false, "pages/characterDetails")]
    [InlineData("select", "OnSelectCharacter", true, "pages/home")]
    [InlineData("select", "OnSelectCharacter", false, "pages/home")]
    public void A_refused_or_lost_request_changes_nothing(string button, string request, bool isLost, string pageAfter)
    {
        using var game = GameDriver.AtHome(state => state.Own("Mira", cards: 2));
        game.OpenDetails("Mira");
        // The failure is set up before the click, so that it meets the request which the click
        // sends.
        if (isLost)
            game.LoseRequest(request);
        else
            game.Refuse(request);

        game.Click(button);
        game.Settle();

        Assert.True(game.IsOpen(pageAfter));
        // The device must still hold the old level and the old character, so nothing changed ahead
        // of the answer may remain.
        Assert.Equal((1, "Default"), (Squad.OnDevice("Mira").level, game.Account.currentCharacterKey));
        game.AssertFreshLoginAgrees();
    }

    [Fact]
    public void A_locked_or_foreign_character_shows_nothing_of_the_owned_one_before_it()
    {
        using var game = GameDriver.AtHome();
        // An owned character is opened first, with a skill text showing, so that the page has
        // something that could be left behind.
        game.OpenDetails("Default");
        game.Click("Skill", 1);
        game.WaitForText("skillDashInfo");
        // The first press puts the skill text away and the second leaves the details.
        game.Press(Key.Escape);
        game.Press(Key.Escape);

        game.OpenCard("Fenn");
        Assert.True(game.IsShown("characterDetails/Locked"));
        Assert.False(game.Says("skillDashInfo"));
        AssertShowsOnly("Fenn", level: 1);

        // Opens a character that the account does not own at a given level, as for another player.
        // It must not look locked, yet offers nothing to select or upgrade.
        game.Find<CharacterDetails>().Open("Mira", 3);
        game.Run(1.2);
        Assert.False(game.IsShown("characterDetails/Locked"));
        AssertShowsOnly("Mira", level: 3);

        // Takes the expected numbers from the tables for the given level, and checks that
        // everything which belongs to an owned character is hidden.
        void AssertShowsOnly(string name, int level)
        {
            var stats = game.Tables.Characters.StatsAt(game.Tables.Characters[name], level);
            Assert.Equal(name, game.TextOf("characterDetails/Name"));
            Assert.Equal($"Lv. {level}", game.TextOf("characterDetails/Level"));
            Assert.Equal($"+{stats.ballControll}", game.TextOf("ballControl/Value"));
            Assert.DoesNotContain(["select", "upgrade", "characterDetails/Cups", "GainRight"], game.IsShown);
        }
    }

    [Theory]
    [InlineData("English", 1280, 720)]
    [InlineData("Turkish", 1280, 720)]
    [InlineData("English", 1024, 768)]
    [InlineData("Turkish", 2560, 1080)]
    public void No_text_is_cut_short(string language, int width, int height)
    {
        // The account covers the different looks of a card: part way to the next level, at the top
        // level, and ready for an upgrade.
        using var game = GameDriver.AtHome(new GameSetup
        {
            Language = language,
            ScreenSize = new(width, height),
            Account = state =>
            {
                state.Account.gold = 3000;
                state.Own("Default", level: 3, cards: 12, cups: 48);
                state.Own("Varro", level: 4, cards: 7);
                state.Own("Mira", level: 10);
                state.Own("Ignis", level: 9, cards: 131, cups: 1204);
            },
        });
        // Language and width are part of the name, so that the rows of the theory do not overwrite
        // each other's pictures.
        void Shoot(string name) => game.Screenshot($"characters-{name}-{language}-{width}");

        game.OpenCollection();
        Shoot("collection");
        // Varro is owned and Marlow is not, so both the open and the locked details are shown,
        // each with an explanation clicked open.
        foreach (var key in new[] { "Varro", "Marlow" })
        {
            game.OpenCard(key);
            game.Click(key == "Varro" ? "capality" : "Skill");
            game.Run(0.3);
            Shoot(key);
            game.Click("Back");
        }

        // Ignis is one level below the top, so a single upgrade leads from the ready look to the
        // top-level look.
        game.OpenCard("Ignis");
        Shoot("ready");
        game.Click("Upgrade");
        game.Run(1.5);
        Shoot("top-level");
    }
}
