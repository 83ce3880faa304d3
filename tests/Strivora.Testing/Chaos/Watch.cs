using Strivora.Engine.Scenes;
using Strivora.Game.Match.Flow;
using Strivora.Game.Session;
using Strivora.Model.Accounts;
using Strivora.Model.Characters;
using Strivora.Toolkit.Dialogs;

namespace Strivora.Testing.Chaos;

/// <summary>
/// What the game must never do, whatever is done to it: spend below zero, show a spinner that never ends, or leave
/// the player with nothing to click outside a match. Error lines are the driver's own watch.
/// </summary>
internal sealed class Watch(GameDriver game)
{
    // Longer than a request's time-out and its retries, and than the longest scene change.
    private static readonly TimeSpan LongestSpinner = TimeSpan.FromSeconds(40);

    // Longer than the longest animation after a match, and than a start-up that waits for its server.
    private static readonly TimeSpan LongestLock = TimeSpan.FromSeconds(90);

    // The byte of a character's energy would wrap round below zero.
    private const int MostEnergy = 200;

    private long? spinnerSince;
    private long freeSince = game.Clock.GetTimestamp();

    /// <summary>Fails if the game is broken just now, or has been for too long.</summary>
    public void Check()
    {
        if (MainUser.SignedIn is { } user)
            CheckBalances("The client", user.account, user.characterManager.characters.Values);

        var stored = game.Stored;
        CheckBalances("The server", stored.Account, stored.Characters.Values);
        CheckSpinner();
        CheckLock();
    }

    /// <summary>Forgets the spinner and the lock of a game that was killed.</summary>
    public void Restarted()
    {
        spinnerSince = null;
        freeSince = game.Clock.GetTimestamp();
    }

    private static void CheckBalances(string who, Account account, IEnumerable<CharacterInfo> characters)
    {
        if (account.gold < 0 || account.diamond < 0)
            throw new DriverException($"{who} has {account.gold} gold and {account.diamond} diamonds.");

        foreach (var character in characters)
        {
            if (character.cards < 0 || character.energy > MostEnergy)
            {
                throw new DriverException(
                    $"{who} has {character.cards} cards and {character.energy} energy for {character.key}.");
            }
        }
    }

    private void CheckSpinner()
    {
        var isSpinning = Stage.FindAll<WaitingNormal>().Any(spinner => spinner.IsOpen);
        var now = game.Clock.GetTimestamp();
        spinnerSince = isSpinning ? spinnerSince ?? now : null;
        if (spinnerSince is { } since && game.Clock.GetElapsedTime(since, now) > LongestSpinner)
            throw game.Failure($"The spinner has turned for over {LongestSpinner.TotalSeconds} s.");
    }

    private void CheckLock()
    {
        var now = game.Clock.GetTimestamp();
        if (GameController.instance is not null || game.InReach.Count > 0)
            freeSince = now;
        else if (game.Clock.GetElapsedTime(freeSince, now) > LongestLock)
            throw game.Failure($"Nothing could be clicked for over {LongestLock.TotalSeconds} s.");
    }
}
