using Strivora.Model.Characters;
using Strivora.Model.Chests;
using Strivora.Server.Accounts;

namespace Strivora.Game.Tests.Chests;

/// <summary>Puts chests and characters into an account before its login.</summary>
internal static class ChestSeeds
{
    /// <summary>Adds a waiting chest or, with the time at which it finishes, a started one.</summary>
    public static void AddChest(this AccountState state, string key, DateTime? finishTime = null) =>
        state.TimerChests.Add(new TimerChestInfo
        {
            id = state.NextRecordId(),
            key = key,
            isActiveTimer = finishTime is not null,
            finishTime = finishTime ?? default,
        });

    public static void AddCharacter(this AccountState state, string key, byte level, short cards) =>
        state.Characters[key] = new CharacterInfo(state.NextRecordId(), key, level, cards, score: 0);
}
