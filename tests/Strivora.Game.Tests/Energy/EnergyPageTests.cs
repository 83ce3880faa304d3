/*
 * Checks the page on which a character's energy is refilled by diamonds, adverts or time.
 * AtEnergyPage seeds energy, diamonds and adverts, sets how fast adverts return and opens the page
 * from the lobby. The tests press a button or skip time, then compare the page, the character on
 * the device and the server's account. The page closes by itself once the bar is full.
 */
using Strivora.Game.Session;
using Strivora.Game.Tests.Characters;

namespace Strivora.Game.Tests.Energy;

public sealed class EnergyPageTests
{
    private const string Page = "pages/energyDetail";

    /// <summary>
    /// A diamond buys a step of 10. From 35 the bar lacks 65, which is six full steps and a half;
    /// the half is not charged, so the price is 6 and 20 diamonds become 14.
    /// </summary>
    [Fact]
    public void Diamonds_fill_the_bar_and_a_part_of_a_step_is_free()
    {
        using var game = AtEnergyPage(energy: 35);
        Assert.Equal(("35/100", "6"), (game.TextOf("energyDetail/EnergyBar"), game.TextOf("Fill Energy")));

        game.Click("Fill Energy");
        game.RunUntil(() => !game.IsOpen(Page));

        Assert.Equal((100, "14"), (Squad.OnDevice("Default").energy, game.TextOf("treasures/Diamonds")));
        game.AssertFreshLoginAgrees();
    }

    /// <summary>
    /// One advert is worth the same step of 10, from 35 to 45. The lobby's card must follow too,
    /// although the energy page lies over it.
    /// </summary>
    [Fact]
    public void An_advert_watched_to_its_end_adds_one_step_here_and_on_the_lobbys_card()
    {
        using var game = AtEnergyPage(energy: 35);
        game.Run(2);

        game.Click("Watch Ad");
        game.RunUntil(() => Squad.OnDevice("Default").energy > 35, seconds: 10);

        Assert.Equal(("45/100", "45/100"), (game.TextOf("energyDetail/EnergyBar"), game.TextOf("home/EnergyBar")));
        Assert.StartsWith("2 / 3", game.TextOf("energyDetail/AdvertsLeft"), StringComparison.Ordinal);
        game.AssertFreshLoginAgrees();
    }

    /// <summary>
    /// Each row lacks what its button needs: an empty bar costs 10 diamonds and there are 9, and no
    /// advert is left. The server's energy has to stay at 0.
    /// </summary>
    [Theory]
    [InlineData("Fill Energy", "deficientGemForChest")]
    [InlineData("Watch Ad", "adWatchCountFinish")]
    public void A_refill_that_cannot_be_had_says_why(string button, string warning)
    {
        using var game = AtEnergyPage(energy: 0, diamonds: 9, adverts: 0);

        game.Click(button);
        game.WaitForText(warning);
        game.Run(0.5);

        Assert.Equal(0, game.Stored.CurrentCharacter.energy);
    }

    [Fact]
    public void A_lost_fill_changes_nothing_and_can_be_tried_again()
    {
        using var game = AtEnergyPage(energy: 0);
        game.LoseRequest("FillEnergy");

        game.Click("Fill Energy");
        // Nine seconds give the lost request time to run out, so that the second click starts
        // anew.
        game.Run(9);
        Assert.Equal((0, 20), (Squad.OnDevice("Default").energy, game.Account.diamond));

        game.Click("Fill Energy");
        game.RunUntil(() => !game.IsOpen(Page));
        game.AssertFreshLoginAgrees();
    }

    /// <summary>
    /// Two and a half intervals give two steps, so 20, with about half an interval left on the
    /// countdown. The adverts' wait is cut to 600 seconds so that the same skip brings them back as
    /// well.
    /// </summary>
    [Fact]
    public void Energy_and_adverts_come_back_with_time_and_a_full_bar_closes_the_page()
    {
        using var game = AtEnergyPage(energy: 0, adverts: 0, advertSeconds: 600);

        game.SkipTime(TimeSpan.FromSeconds(2.5 * game.Tables.Energy.reloadEnergyInterval));
        game.Run(1.1);
        Assert.Equal("20/100", game.TextOf("energyDetail/EnergyBar"));
        Assert.StartsWith("3 / 3", game.TextOf("energyDetail/AdvertsLeft"), StringComparison.Ordinal);
        Assert.StartsWith("2m", game.TextOf("RefillTime").Trim(), StringComparison.Ordinal);

        // An hour is longer than the eight steps still missing take, so the bar fills and the page
        // has to close without a click.
        game.SkipTime(TimeSpan.FromHours(1));
        game.RunUntil(() => !game.IsOpen(Page));
        game.AssertFreshLoginAgrees();
    }

    /// <summary>
    /// The refill must not depend on the open page: one interval after closing it, the manager
    /// alone has counted enough energy.
    /// </summary>
    [Fact]
    public void Energy_refills_while_the_page_is_closed()
    {
        using var game = AtEnergyPage(energy: 0);
        game.Click("energyDetail/Close");

        game.SkipTime(TimeSpan.FromSeconds(game.Tables.Energy.reloadEnergyInterval));
        game.Run(1.1);

        Assert.True(MainUser.Instance.energyManager.IsEnough());
    }

    /// <summary>
    /// A second manager for the same user has to take over the existing view; with one of its own,
    /// whatever listens to the first view would miss later changes.
    /// </summary>
    [Fact]
    public void A_manager_made_for_a_later_state_keeps_the_view()
    {
        using var game = GameDriver.AtHome();
        var user = MainUser.Instance;

        Assert.Same(user.energyManager.view, new Game.Energy.EnergyManager(user.characterManager, user).view);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Turkish")]
    public void No_text_is_cut_short(string language)
    {
        using var game = AtEnergyPage(energy: 30, adverts: 2, language: language);
        game.Run(2);
        game.Screenshot("energy-" + language);
    }

    /// <summary>
    /// The defaults match a plain case: 20 diamonds, three adverts and four hours until adverts
    /// return, long enough that they stay put unless a test shortens the wait.
    /// </summary>
    private static GameDriver AtEnergyPage(
        byte energy, int diamonds = 20, byte adverts = 3, int advertSeconds = 14400, string language = "English")
    {
        var game = GameDriver.AtHome(new GameSetup
        {
            Language = language,
            Tables = tables => tables.Set("EnergyFixedValues", "reloadAdInterval", advertSeconds),
            Account = state =>
            {
                state.Account.diamond = diamonds;
                state.CurrentCharacter.energy = energy;
                state.CurrentCharacter.leftAdForEnergy = adverts;
            },
        });
        game.Click("home/Energy");
        game.WaitFor(Page);
        return game;
    }
}
