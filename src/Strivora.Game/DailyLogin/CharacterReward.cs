/*
 * Shows a character with its card count, and on taking it reads the character's record from the
 * reply, adds the converted gold and hands the record to the character manager.
 */
using Strivora.Core.Serialization;
using Strivora.Game.Characters;
using Strivora.Game.Rewards;
using Strivora.Model;
using Strivora.Model.Characters;
using Strivora.Model.DailyLogin;

namespace Strivora.Game.DailyLogin;

/// <summary>A day that gives a character's cards, and the character itself to a player who lacks it.</summary>
internal sealed class CharacterReward : DailyRewardItem
{
    protected override void Fill(DailyReward reward)
    {
        var character = GameData.Tables.Characters[reward.Key];
        card.nameInfo.Text = $"{character.Name}  x{reward.Count}";
        card.icon.Sprite = character.Portrait;
        card.window.Color = character.RarityColor;
    }

    protected override void Take(DailyReward reward, Packet reply, ShowRewardPage? page)
    {
        var character = reply.ReadRequired<CharacterInfo>();
        // The reply is read for no gold total here, so the converted gold is added to the balance
        // on the device.
        User.account.gold += GameData.Tables.Characters.ConvertedGold(character, reward.Count);
        User.characterManager.AddCharacter(character);
        // The page takes a short, so a count above 32767 is shown as 32767 instead of wrapping
        // round.
        page?.AddCharacterReward(reward.Key, short.CreateSaturating(reward.Count));
    }
}
