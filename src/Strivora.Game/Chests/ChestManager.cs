using Strivora.Core.Serialization;
using Strivora.Engine.Services;
using Strivora.Game.Rewards;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Model;
using Strivora.Model.Chests;
using Strivora.Model.Wire;
using Strivora.Network;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Chests;

/// <summary>The player's chests: starts their timers, opens them, and puts what they give into the account.</summary>
internal sealed class ChestManager
{
    public readonly ChestFixedValues chestFixedValues = GameData.Tables.Chests.FixedValues;
    public readonly UserView view;
    public List<TimerChestClient> timerChests = [];
    public List<CollectChestClient> collectChests = [];

    private readonly MainUser user;

    public ChestManager(MainUser user)
    {
        this.user = user;
        view = user.RequireView(ChestWire.View, OnSync);
    }

    /// <summary>The chest won when no slot was free, for as long as it is on offer.</summary>
    public TimerChestSchema? bonusTimerChestSchema { get; private set; }

    /// <summary>A timer has been started, and its chest is not opened yet.</summary>
    public bool CheckActiveTimerChest => timerChests.Exists(chest => chest.isActiveTimer);

    public CollectChestClient? FindCollectChest(string key) =>
        collectChests.Find(chest => chest.chestSchema.key == key);

    public void SetBonusRewardChest(TimerChestSchema? rewardChestSchema) => bonusTimerChestSchema = rewardChestSchema;

    public void SetNewTimerChest(TimerChestClient rewardTimerChest) => timerChests.Add(rewardTimerChest);

    public void BeginOpenTimerChest(TimerChestClient timerChest)
    {
        if (CheckActiveTimerChest)
        {
            LineInfo.Open(Language.Translate("chestBeginTimerError"));
            return;
        }

        timerChest.BeginTimer(hasBegun =>
        {
            if (hasBegun)
                ChestController.instance?.UpdateTimerChest(timerChest.id);
            else
                LineInfo.Open(Language.Translate("generalError"));
        });
    }

    public void OpenTimerChest(TimerChestClient timerChest) => Open(timerChest, "sorryOnError", () =>
    {
        ChestController.instance?.SetEmptyChest(timerChest.id);
        timerChests.Remove(timerChest);
        Device.Analytics.LogEvent("takeTimerChest");
    });

    public void OpenCollectChest(CollectChestClient collectChest) => Open(collectChest, "onError", () =>
    {
        ChestController.instance?.UpdateCollectChest(collectChest.id);
        if (user.account.hasTutorial && collectChest.chestSchema.key == ChestKeys.Tutorial)
        {
            collectChests.Remove(collectChest);
            ChestController.instance?.RemoveCollectChest(collectChest.id);
        }
    });

    /// <summary>Buys the bonus chest. It stays on offer only when the player lacks the diamonds.</summary>
    public void OpenBonusChest(int diamondCost)
    {
        if (bonusTimerChestSchema is not { } chest)
            return;

        if (!user.treasureManager.IsDiamondEnough(diamondCost))
        {
            MessageBox.Open(
                Language.Translate("messageBoxHaveNotEnoughDiamondDescription"),
                MessageBox.Type.Ok,
                (_, _) => MenuPages.Shop.Open());
            return;
        }

        view.Ask(ChestWire.Requests.OpenBonusChest, null, reply =>
        {
            bonusTimerChestSchema = null;
            if (reply?.ReadBool() != true)
            {
                MessageBox.Open(Language.Translate("onError"));
                return;
            }

            user.account.diamond -= diamondCost;
            ShowChestResult(reply.ReadRequired<ChestResult>(), chest.key);
            Device.Analytics.LogEvent("takeBonusRewardChest", ("diamondCost", diamondCost));
        });
    }

    /// <summary>Puts a chest's contents into the account, and opens the chest before the player's eyes.</summary>
    public void ShowChestResult(ChestResult chestResult, string key)
    {
        Grant(chestResult);
        ShowRewardPage.instance?.ShowChestResult(chestResult, key);
    }

    /// <summary>Puts a chest's contents into the account and the characters.</summary>
    public void Grant(ChestResult chestResult) =>
        GameData.Tables.Characters.GrantChest(user.account, user.characterManager.characters, chestResult);

    private void Open(ChestBase chest, string errorKey, Action onOpened) => chest.Open(result =>
    {
        if (result is null)
        {
            MessageBox.Open(Language.Translate(errorKey));
            return;
        }

        ShowChestResult(result, chest.ChestSchema.key);
        onOpened();
    });

    /// <summary>
    /// Takes the chests as the server has them. A chest that the device holds already is brought up to date in place,
    /// so that a page or a request that holds it goes on with the same one; a chest of a kind that the tables do not
    /// know is left out with a log line, and the others are kept.
    /// </summary>
    private void OnSync(Packet packet)
    {
        var (timerRecords, collectRecords) =
            (packet.ReadRecords<TimerChestInfo>(), packet.ReadRecords<CollectChestInfo>());
        var (heldTimers, heldCollects, tables) = (timerChests, collectChests, GameData.Tables.Chests);
        timerChests = [.. timerRecords.Select(record => Keep(heldTimers, record.id, record.key)?.Follow(record)
                ?? (Knows(tables.Timer.Find(record.key), record.key) ? new TimerChestClient(record) : null))
            .OfType<TimerChestClient>()];
        collectChests = [.. collectRecords.Select(record => Keep(heldCollects, record.id, record.key)?.Follow(record)
                ?? (Knows(tables.Collect.Find(record.key), record.key) ? new CollectChestClient(record) : null))
            .OfType<CollectChestClient>()];
        ChestController.instance?.CreateSlots();

        static T? Keep<T>(List<T> held, int id, string key) where T : ChestBase =>
            held.Find(chest => chest.id == id && chest.ChestSchema.key == key);

        static bool Knows(ChestSchema? schema, string key)
        {
            if (schema is null)
                Log.Warning($"The server sent a chest of the unknown kind \"{key}\", which is left out.");
            return schema is not null;
        }
    }
}
