/*
 * Shortens the set-up and the clicks that character tests share. Own writes a record into the
 * account state, OnDevice reads the client's copy of one, and the other helpers click through the
 * menu and wait for each page. OpenDetails chains OpenCollection and OpenCard, so it has to start
 * where the Characters button can be clicked.
 */
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Model.Characters;
using Strivora.Server.Accounts;

namespace Strivora.Game.Tests.Characters;

/// <summary>Seeds and reads the characters of a test's account.</summary>
internal static class Squad
{
    /// <summary>
    /// Replaces any record under the same key, including the one for "Default", so a test gives
    /// every value it cares about and the rest fall back to level 1 with no cards or cups.
    /// </summary>
    public static CharacterInfo Own(
        this AccountState state, string key, byte level = 1, short cards = 0, int cups = 0) =>
        state.Characters[key] = new CharacterInfo(state.NextRecordId(), key, level, cards, cups)
        {
            energy = 100,
            leftAdForEnergy = 3,
        };

    public static CharacterInfo OnDevice(string key) => MainUser.Instance.characterManager.characters[key];

    public static void OpenCollection(this GameDriver game)
    {
        game.Click("Button - Characters");
        game.WaitFor(MenuPages.Characters);
        game.Run(1);
    }

    /// <summary>Clicks a card of the open collection, and lets the details count up.</summary>
    public static void OpenCard(this GameDriver game, string key)
    {
        game.Click("characters/" + key);
        game.WaitFor(MenuPages.CharacterDetails);
        game.Run(1.2);
    }

    public static void OpenDetails(this GameDriver game, string key)
    {
        game.OpenCollection();
        game.OpenCard(key);
    }
}
