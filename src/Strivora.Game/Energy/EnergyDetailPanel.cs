/*
 * Shows the current character's energy and sends the two refill requests. Once a second OnFrame
 * adds the refill steps and adverts that have come due, whether the page is open or not, and
 * redraws what changed. Both refills go through Request, which applies the energy rule on the
 * device after the server has answered. UpdateDisplays refreshes the lobby slot and the page,
 * while UpdatePanel redraws the page alone.
 */
using Strivora.Core.Timing;
using Strivora.Engine.Services;
using Strivora.Game.Adverts;
using Strivora.Game.Characters;
using Strivora.Game.Lobby.Cards;
using Strivora.Game.Rewards;
using Strivora.Game.Session;
using Strivora.Model.Characters;
using Strivora.Model.Wire;
using Strivora.Network;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Texts;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Energy;

/// <summary>
/// The current character's energy, its countdowns and the two ways to refill it. It stands beside its widget, and so
/// keeps the energy up to date while the page is closed too.
/// </summary>
internal sealed class EnergyDetailPanel : Component
{
    private const double TickSeconds = 1;

    public required Widget widget;
    public required CharacterCardDisplay characterCard;
    public required EnergyProgressBarr energyProgress;
    public required Label characterName;
    public required Label diamondText;

    /// <summary>The energy that an advert gives.</summary>
    public required SmartText adEnergyText;
    public required SmartText leftAdCountText;
    public required SmartText leftAdTimeText;

    /// <summary>The energy that comes when <see cref="remainingTimeText"/> has run out.</summary>
    public required SmartText leftTimeForEnergyText;
    public required SmartText remainingTimeText;

    private readonly SimpleTimer timer = new();

    /// <summary>
    /// Looked up on every use, because each new state of the account brings a new manager and a
    /// kept one would go stale.
    /// </summary>
    private static EnergyManager Energy => MainUser.Instance.energyManager;

    private static CharacterInfo Character => MainUser.Instance.characterManager.CurrentCharacter;

    public void OnOpen()
    {
        Device.Analytics.LogEvent("Show_EnergyPanel");
        // Runs before the displays are drawn, so that restored adverts are already in the count.
        Energy.UpdateLeftAd();
        UpdateDisplays();
        ShowCountdowns();
    }

    public void FillEnergy()
    {
        Device.Analytics.LogEvent("Click_FillEnergy");
        // Checked before the request goes out, so a player who is short of diamonds gets a message
        // and nothing is sent.
        if (!MainUser.Instance.treasureManager.IsDiamondEnough(Energy.RequireDiamond()))
        {
            LineInfo.Open(Language.Translate("deficientGemForChest"));
            return;
        }

        Request(EnergyWire.Requests.FillEnergy, () =>
        {
            Device.Analytics.LogEvent("Completed_FillEnergy");
            Energy.Fill();
            UpdateDisplays();
            widget.Close();
        });
    }

    public void WatchAd()
    {
        Device.Analytics.LogEvent("Click_EnergyWatchAd");
        if (Character.leftAdForEnergy == 0)
            LineInfo.Open(Language.Translate("adWatchCountFinish"));
        else
            MaxManager.ShowRewarded(TakeAdvertReward);
    }

    protected override void OnFrame()
    {
        // The sign-in check comes first, since everything below reaches through the signed-in
        // user.
        if (MainUser.SignedIn is null || !timer.Repeat(GameTime.Now, TickSeconds))
            return;

        // Full energy leaves nothing to refill, so the page closes. A step that fills the bar is
        // drawn first, and the page closes on the next tick.
        if (Energy.IsFull())
            widget.Close();
        else if (Energy.Update())
            UpdateDisplays();

        var areAdvertsBack = Energy.UpdateLeftAd();
        // A closed page needs no redraw, because OnOpen draws it all afresh.
        if (!widget.IsOpen)
            return;

        ShowCountdowns();
        if (areAdvertsBack)
            UpdatePanel();
    }

    // The reply is empty: the device applies the same rule as the server did.
    private static void Request(string name, Action onDone) =>
        Energy.view.Send(ChannelType.reliable, name, null, reply =>
        {
            // After a time-out the device cannot tell whether the server applied the refill, so it
            // asks for the whole state instead of guessing.
            if (reply.result != CallbackResult.TimeOut)
                onDone();
            else
                MainUser.Instance.AskForStateAgain();
        });

    private void TakeAdvertReward() => Request(EnergyWire.Requests.WatchAdForEnergy, () =>
    {
        Device.Analytics.LogEvent("Completed_EnergyWatchAd");
        Energy.IncreaseByAd();
        UpdateDisplays();
    });

    private void ShowCountdowns()
    {
        // Rounded up, so 0.2 seconds left still shows as 1. With full energy no step is coming,
        // and the text keeps its last value.
        if (!Energy.IsFull())
            remainingTimeText.GetValue(0).Set(Math.Ceiling(Energy.RemainingTime()));
        leftAdTimeText.GetValue(0).Set(Math.Ceiling(Energy.RemainingAdTime()));
    }

    private void UpdateDisplays()
    {
        // Adds due steps first, so that the lobby and the page show the same, current energy.
        Energy.Update();
        LobbyPlayerSlot.current?.UpdateCharacter();
        UpdatePanel();
    }

    private void UpdatePanel()
    {
        var (character, rules) = (Character, EnergyManager.fixedValues);
        energyProgress.Value = character.energy;
        characterName.Text = character.schema.Name;
        characterCard.Init(character.key, character);
        leftAdCountText.GetValue(0).Set(character.leftAdForEnergy);
        leftAdCountText.GetValue(1).Set(rules.maxAd);
        // The advert's gain and the next timed step's gain are both shown from this one rule.
        adEnergyText.GetValue(0).Set(rules.increaseCount);
        leftTimeForEnergyText.GetValue(0).Set(rules.increaseCount);
        diamondText.Text = $"{Energy.RequireDiamond()}";
    }
}
