using Strivora.Model.Store;

namespace Strivora.Model.DailyLogin;

/// <summary>One day of the login calendar.</summary>
/// <param name="Type">Gold, diamonds, a chest or a character's cards.</param>
/// <param name="Index">The row of that kind's table.</param>
/// <param name="Key">The chest or the character; empty for the currencies.</param>
/// <param name="Count">The amount or the cards.</param>
/// <param name="IconIndex">Which of the store's pictures shows a currency.</param>
public sealed record DailyReward(RewardType Type, int Index, string Key = "", int Count = 1, int IconIndex = 0);
