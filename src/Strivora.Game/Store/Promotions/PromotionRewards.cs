/*
 * Reads a packet of promotion rewards entry by entry, updates the account and its managers, and
 * adds each reward to the reward page, which is shown once after the last entry. The account
 * changes even when there is no page. Reads must follow the packet's field order, as each one
 * moves on to the next field.
 */
using Strivora.Core.Serialization;
using Strivora.Game.Rewards;
using Strivora.Game.Session;
using Strivora.Model;
using Strivora.Model.Characters;
using Strivora.Model.Chests;
using Strivora.Model.Store;

namespace Strivora.Game.Store.Promotions;

/// <summary>Puts a promotion's list of rewards into the account, and presents them in the menu.</summary>
internal sealed class PromotionRewards(MainUser user)
{
    private static ShowRewardPage? Page => ShowRewardPage.instance;

    /// <summary>Each entry is a type and a nested packet. One of an unknown type is passed over whole.</summary>
    public void TakePromotionRewards(Packet packet)
    {
        // The type is read before its nested packet, as arguments are evaluated from left to
        // right. A null nested packet becomes an empty one.
        while (packet.Available)
            Take(packet.Read<RewardType>(), packet.ReadPacket() ?? new Packet());
        Page?.Show();
    }

    private void Take(RewardType type, Packet reward)
    {
        switch (type)
        {
            case RewardType.Gold:
                TakeGold(reward.ReadInt32());
                break;
            case RewardType.Diamond:
                TakeDiamonds(reward.ReadInt32());
                break;
            case RewardType.Chest:
                TakeChest(reward);
                break;
            case RewardType.Character or RewardType.CharacterPack:
                TakeCards(reward);
                break;
        }
    }

    private void TakeGold(int amount)
    {
        // The packet carries an amount to add here, unlike the balances that come with chests and
        // cards.
        user.account.gold += amount;
        Page?.AddGoldReward(amount);
    }

    private void TakeDiamonds(int amount)
    {
        user.account.diamond += amount;
        Page?.AddDiamondReward(amount);
    }

    private void TakeChest(Packet reward)
    {
        var key = reward.ReadText();
        var result = reward.ReadRequired<ChestResult>();
        user.chestManager.Grant(result);
        // These are whole balances and replace the account's, so they must already include any
        // gold or diamonds added by earlier entries. They are set after Grant, so they have the
        // last word.
        user.account.gold = reward.ReadInt32();
        user.account.diamond = reward.ReadInt32();
        Page?.AddChestReward(key, result);
    }

    private void TakeCards(Packet reward)
    {
        // Missing card counts are treated as none, and the reads after them still take place.
        var cards = reward.Read<Dictionary<string, short>>() ?? [];
        user.characterManager.AddCards(cards);
        user.characterManager.AddCharacters(reward.ReadRecords<CharacterInfo>());
        // Cards bring only a gold balance; diamonds stay as they are.
        user.account.gold = reward.ReadInt32();
        foreach (var (key, count) in cards)
            Page?.AddCharacterReward(key, count);
    }
}
