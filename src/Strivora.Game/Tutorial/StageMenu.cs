using Strivora.Core.Timing;
using Strivora.Engine.Inputs;
using Strivora.Game.Characters;
using Strivora.Game.Chests;
using Strivora.Game.Home;
using Strivora.Game.Rewards;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Model.Characters;
using Strivora.Model.Lobbies;
using Strivora.Toolkit.Steps;
using Strivora.Toolkit.Widgets;
using Side = Strivora.Game.Tutorial.Guide.SidePositionType;

namespace Strivora.Game.Tutorial;

/// <summary>
/// The tutorial's last stage, in the menu: the first chest, the characters, an upgrade, the choice of a character,
/// and at last Play. Starting to look for a match ends the tutorial.
/// </summary>
internal sealed class StageMenu : StepLine
{
    private const int FirstChestStep = 1;
    private const int AfterChestStep = 4;
    private const double FirstWaitMilliseconds = 100;
    private const double StatsSeconds = 5;
    private const double InfoSeconds = 4;
    private const byte UpgradedLevel = 2;
    private const float RelockSeconds = 0.5f;
    private const string CharactersButton = "Button - Characters";

    public TutorialController tutorialController = null!;
    public TimerPro timerPro = new();
    public ShowRewardPage? showRewardPage;
    public CharactersPage? charactersPage;
    public ChestOpenButton? openButton;
    public CharacterDetails? characterDetailsPage;

    private Node? infos;
    private bool isPlayPending;

    public StageMenu() => steps = Steps.Of(
        (nameof(FirstWait), FirstWait),
        (nameof(ShowRewardChest), ShowRewardChest),
        (nameof(ClickChestOpen), ClickChestOpen),
        (nameof(ShowChestOpening), ShowChestOpening),
        (nameof(GoCharactersPage), GoCharactersPage),
        (nameof(CharactersInfo), CharactersInfo),
        (nameof(CharactersInfo2), CharactersInfo2),
        (nameof(CharacterDetailsInfo), CharacterDetailsInfo),
        (nameof(ShowCharacterStats), ShowCharacterStats),
        (nameof(ShowCharacterSkills), ShowCharacterSkills),
        (nameof(UpgradeCharacter), UpgradeCharacter),
        (nameof(ShowStatIncrement), ShowStatIncrement),
        (nameof(SelectCharacter), SelectCharacter),
        (nameof(End), End));

    private Guide guide => tutorialController.guide;

    private UILocker locker => tutorialController.uiLocker;

    private UpgradeDisplay? upgradeDisplay => characterDetailsPage?.upgradeDisplay;

    public override void FirstStep()
    {
        tutorialController = Node.FindInParents<TutorialController>()
            ?? throw new InvalidOperationException("The menu stage runs under the tutorial.");
        Node.Active = true;
        showRewardPage = MenuPages.ShowRewards.Find();
        charactersPage = MenuPages.Characters.Find();
        openButton = MenuPages.ChestOpenButton.Find();
        infos = MenuPages.Tooltip.Widget?.Node;
        locker.AddFixedExcluding(infos);
        base.FirstStep();
    }

    public void FirstWait() => timerPro.Set(TimeType.Milisecond, FirstWaitMilliseconds).Start();

    /// <summary>Points at the chest that the tutorial gives. When it has gone already, the chest is left out.</summary>
    public void ShowRewardChest()
    {
        if (ChestController.instance?.GetTutorialChest() is not { } slot)
        {
            GoToStep(AfterChestStep);
            return;
        }

        Say(Side.Right, "tutorialShowRewardChest");
        Focus(slot.Node, slot.chestImage.Node, 1.5f, 3);
    }

    public void ClickChestOpen()
    {
        Say(Side.Right, "tutorialOpenChest");
        if (openButton is { } button)
            Focus(button.Node, button.Node, 1.5f, 3);
    }

    public void ShowChestOpening()
    {
        guide.Close();
        tutorialController.DestroyUIPointer();
        locker.UnlockAll();
    }

    public void GoCharactersPage()
    {
        // The characters button is high on the left: standing below it keeps the mode and Play buttons clear.
        Say(Side.Left, "tutorialGoCharactersPage");
        var home = MenuPages.Home.Widget?.Node;
        if (home?.SelfAndDescendants().FirstOrDefault(node => node.Name == CharactersButton) is { } button)
            Focus(button, button, 1.5f, 3);
    }

    // The characters' first card is at the left, where the guide would stand over it.
    public void CharactersInfo() => Talk(Side.Right, "tutorialCharactersInfo");

    public void CharactersInfo2()
    {
        Say(Side.Right, "tutorialCharactersInfo2");
        if (charactersPage?.displays.GetValueOrDefault(CharacterInfo.DefaultKey) is { } card)
            Focus(card.Node, card.Node, 3, 5);
        characterDetailsPage = MenuPages.CharacterDetails.Find();
    }

    public void CharacterDetailsInfo() => Talk(Side.Right, "tutorialCharacterDetails");

    public void ShowCharacterStats()
    {
        guide.Open(Side.Left, "tutorialCharacterStats", enableWall: true, enableDark: false);
        timerPro.Set(TimeType.Second, StatsSeconds).Start();
        LockAllBut(characterDetailsPage?.statsController.Node, upgradeDisplay?.Node);
    }

    public void ShowCharacterSkills()
    {
        guide.Open(Side.Right, "tutorialCharacterSkills", enableWall: true, enableDark: false);
        timerPro.Set(TimeType.Second, InfoSeconds).Start();
        LockAllBut(characterDetailsPage?.skillsController.Node);
    }

    /// <summary>Asks for the upgrade. A character that is past its first level already needs none.</summary>
    public void UpgradeCharacter()
    {
        Say(Side.Left, "tutorialCharacterUpgrade");
        if (upgradeDisplay is not { } display)
            return;

        display.isLock = false;
        Focus(display.Node, display.upgradeButton.Node, 2, 4);
    }

    public void ShowStatIncrement()
    {
        tutorialController.DestroyUIPointer();
        guide.Open(Side.Left, "tutorialStatIncrement", enableWall: true, enableDark: false);
        timerPro.Set(TimeType.Second, InfoSeconds).Start();
        LockAllBut(characterDetailsPage?.statsController.Node, upgradeDisplay?.Node);
    }

    public void SelectCharacter()
    {
        upgradeDisplay?.isLock = false;
        Say(Side.Right, "tutorialCharacterSelectAndGo");
        characterDetailsPage?.UnlockSelect();
        if (characterDetailsPage?.selectButton is { } select)
            Focus(select, select, 2, 5);
    }

    /// <summary>Points at Play once the home page is back, so that the lock also holds what it builds as it opens.</summary>
    public void End()
    {
        // The hand would point at the closing page's button, and the coach would step aside from it, until Play is there.
        tutorialController.DestroyUIPointer();
        Say(Side.Left, "tutorialMenuEnd");
        isPlayPending = true;
    }

    protected override void OnFrame()
    {
        // The guide leads from page to page: the back key would leave a step pointing at a page that has gone.
        Keyboard.TakePress(Keyboard.Back);
        if (Index == 13 && isPlayPending && MenuPages.Home.Widget?.State == WidgetState.EndOpen)
            FocusOnPlay();

        switch (Index)
        {
            case 0 when timerPro.Done():
            case 1 when openButton?.State == WidgetState.EndOpen:
            case 2 when showRewardPage?.State == WidgetState.EndOpen:
            case 3 when showRewardPage?.State == WidgetState.EndClose:
            // As soon as it opens: a card clicked while the page eases in would leave the step behind.
            case 4 when charactersPage?.IsOpen == true:
            case 5 or 7 when guide.isTouchedToWall:
            case 6 when characterDetailsPage?.State == WidgetState.EndOpen:
            case 8 or 9 or 11 when timerPro.Done() || guide.isTouchedToWall:
            case 10 when characterDetailsPage?.characterInfo is not { level: < UpgradedLevel }:
            case 12 when characterDetailsPage?.State == WidgetState.EndClose:
            case 13 when MainUser.SignedIn?.lobbyManager.lobbyInfo.state == LobbyState.finding:
                NextStep();
                break;
        }
    }

    protected override void OnFinished()
    {
        isPlayPending = false;
        CancelCalls();
        tutorialController.DestroyUIPointer();
        locker.UnlockAll();
        locker.RemoveFixedExcluding(infos);
        guide.Close();
        Node.Active = false;
        if (MainUser.SignedIn is { } user)
            user.account.hasTutorial = false;
        tutorialController.NextStep();
    }

    private void FocusOnPlay()
    {
        isPlayPending = false;
        if (Stage.FindAll<LobbyButtons>().FirstOrDefault() is not { } lobby)
            return;

        Focus(lobby.playButton.Node, lobby.playButtonText.Node, 3, 5);

        // The lobby's buttons are filled anew as the home page settles; the lock must hold those too.
        CallLater(() => locker.Lock(lobby.playButton.Node), RelockSeconds, nameof(FocusOnPlay));
    }

    private void Say(Side side, string key) => guide.Open(side, key, enableWall: false, enableDark: true);

    /// <summary>A word that waits for a tap on the wall, with all else free again.</summary>
    private void Talk(Side side, string key)
    {
        tutorialController.DestroyUIPointer();
        locker.UnlockAll();
        guide.Open(side, key, enableWall: true, enableDark: true);
    }

    /// <summary>Leaves one control usable and bright, and points at it or at a part of it.</summary>
    private void Focus(Node control, Node pointed, float minRange, float maxRange)
    {
        locker.Lock(control);
        tutorialController.CreateUIPointer(pointed, minRange, maxRange);
    }

    private void LockAllBut(params Node?[] spared)
    {
        upgradeDisplay?.isLock = true;
        foreach (var node in spared)
            locker.AddExcluding(node);
        locker.Lock();
    }
}
