/*
 * Calls the character manager of a running game directly, without going through the pages, and
 * checks what it does to cards, gold, records and cups. Each test starts a driven game at home,
 * with the characters it needs already seeded in the account.
 */
using Strivora.Game.Session;
using Strivora.Model.Characters;
using Strivora.Model.Matches;

namespace Strivora.Game.Tests.Characters;

public sealed class CharacterManagerTests
{
    [Fact]
    public void Cards_go_to_owned_characters_and_become_gold_at_the_top_level()
    {
        using var game = GameDriver.AtHome(state =>
        {
            state.Own("Varro", cards: 32000);
            state.Own("Fenn", level: 10);
        });
        var (manager, goldBefore) = (MainUser.Instance.characterManager, game.Account.gold);

        // Varro would reach 33000 cards but stops at 32767, the most a short can hold. Fenn is at
        // the top level, so his 2 cards turn into gold, and Mira is not owned and gets nothing.
        var paid = manager.AddCards(new() { ["Varro"] = 1000, ["Fenn"] = 2, ["Mira"] = 5 });

        // Only Fenn's cards are paid for, not the 233 that Varro has no room for.
        Assert.Equal(2 * game.Tables.Chests.FixedValues.legendaryCardPrizeAsGold, paid);
        Assert.Equal(goldBefore + paid, game.Account.gold);
        Assert.Equal([0, short.MaxValue, 0], manager.characters.Values.Select(character => character.cards));
    }

    [Fact]
    public void A_character_that_is_owned_already_only_takes_the_new_card_count()
    {
        using var game = GameDriver.AtHome(state => state.Own("Varro", level: 4, cards: 1, cups: 9));
        var manager = MainUser.Instance.characterManager;

        manager.AddCharacters([new CharacterInfo(7, "Varro", 1, 6, 0), new CharacterInfo(8, "Mira", 1, 1, 9)]);

        var varro = manager.characters["Varro"];
        // Level 4 and 9 cups survive although the new record says 1 and 0. Only its 6 cards are
        // taken over.
        Assert.Equal((4, 6, 9), (varro.level, varro.cards, varro.score));
        Assert.Contains("Mira", manager.characters.Keys);
        // Varro and Mira both stand at 9 cups here, and Varro has the higher level.
        Assert.Same(varro, manager.GetBestCharacter());
    }

    [Fact]
    public void Match_cups_go_to_the_current_character_and_never_fall_below_nothing()
    {
        using var game = GameDriver.AtHome();
        var manager = MainUser.Instance.characterManager;

        // The loss comes first, at zero cups: if it took the score below zero, the win after it
        // would end short of winCup.
        manager.MatchReward(MatchResult.lose);
        manager.MatchReward(MatchResult.win);

        Assert.Equal(game.Tables.Ladder.FixedValues.winCup, manager.CurrentCharacter.score);
    }
}
