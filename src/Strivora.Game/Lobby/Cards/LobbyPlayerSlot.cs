/*
 * Draws a member as a live figure with texts, a speech bubble and a timer for boredom. The base's
 * Open calls UpdateCharacter, which replaces the figure and starts the timer, and then a state
 * method, which stops the timer for a ready or offline member and restarts it otherwise. OnFrame
 * polls the timer; when it runs out, the character speaks and performs, and the wait begins again.
 */
using System.Globalization;
using Strivora.Core.Timing;
using Strivora.Game.Art;
using Strivora.Game.Characters;
using Strivora.Game.Energy;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Toolkit.Colours;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Figures;

namespace Strivora.Game.Lobby.Cards;

/// <summary>A member of the normal lobby: the character in full, who grows impatient when nothing happens.</summary>
internal sealed class LobbyPlayerSlot : LobbyPlayerSlotBase
{
    private const float BubbleSeconds = 2;

    public required Label characterNameText;
    public required Label characterLevelText;
    public required Label characterRarityText;
    public required Label characterScoreText;
    public required Node spineSlot;
    public required SmartColor characterSmartColor;
    public required LobbyPlayerSlotState lobbyPlayerSlotState;
    public required EnergyProgressBarr energyProgress;

    /// <summary>What only the player's own slot shows.</summary>
    public required Node[] ownParts;
    public float boringDelay = 10;

    private readonly TimerPro boringTimer = new();
    private SpineUIObject? spineObject;

    /// <summary>The slot that shows the player.</summary>
    public static LobbyPlayerSlot? current { get => field.OrNull(); private set; }

    public static void OpenEnergyDetail()
    {
        if (MainUser.Instance.energyManager.IsFull())
            LineInfo.Open(Language.Translate("energyIsFull"));
        else
            MenuPages.Energy.Open();
    }

    public override void UpdateCharacter()
    {
        var user = MainUser.Instance;
        energyProgress.Value = user.characterManager.CurrentCharacter.energy;
        characterNameText.Text = Character.schema.Name;
        characterScoreText.Text = Character.score.ToString(CultureInfo.InvariantCulture);
        characterRarityText.Text = Character.schema.RarityName;
        characterSmartColor.SetColors(Character.schema.RarityColor);
        UpdateLevel();

        // The old figure goes before its successor is spawned into the same slot; on the first
        // call there is none.
        spineObject?.Node.DestroyNow();
        spineObject = Character.schema.SpawnFigure(spineSlot);
        RestartBoringTimer();

        foreach (var part in ownParts)
            part.Active = IsSelf;
        if (!IsSelf)
            return;

        current = this;
        // Has to follow the spawn, since it acts on the figure just made.
        if (!user.energyManager.IsEnough())
            spineObject.SetPassive();
    }

    public void UpdateLevel() => characterLevelText.Text = Language.Format("levelShort", Character.level);

    public override void BeReady()
    {
        Say("ready");
        boringTimer.Stop();
        Perform(FigureRig.Ready);
    }

    public override void BeUnReady()
    {
        // Takes away the ready or offline bubble at once; BeOnline in the base also ends up here.
        lobbyPlayerSlotState.Close();
        RestartBoringTimer();
    }

    public override void BeOffline()
    {
        Say("offline");
        boringTimer.Stop();
    }

    protected override void OnFrame()
    {
        if (!boringTimer.Done())
            return;

        BeBoring();
        RestartBoringTimer();
    }

    private void BeBoring()
    {
        Say("characterReactionLetsPlay");
        // Say opens the bubble with no end, so this plans its closing. With a delay of 10 it
        // appears after 10 seconds, goes at about 12 and returns at about 20. If BeReady or
        // BeOffline speaks in between, opening the bubble cancels the planned closing and the new
        // text stays.
        lobbyPlayerSlotState.Close(BubbleSeconds);
        Perform(FigureRig.Boring, FigureRig.Boring);
    }

    private void Say(string key) => lobbyPlayerSlotState.Open(Language.Translate(key));

    /// <summary>
    /// Queues the clips in order and then a looping idle, so the figure has something to go on
    /// with: BeBoring gives Boring, Boring, Idle. Without a figure nothing is queued.
    /// </summary>
    private void Perform(params ReadOnlySpan<string> clips)
    {
        foreach (var clip in clips)
            spineObject?.AddToQueue(clip);
        spineObject?.AddToQueue(FigureRig.Idle, isLoop: true);
    }

    private void RestartBoringTimer() => boringTimer.Set(TimeType.Second, boringDelay).Start();
}
