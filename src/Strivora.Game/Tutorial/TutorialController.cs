using Strivora.Game.Scenes;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Steps;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Tutorial;

/// <summary>
/// Leads a new account through its first run: two lessons on a practice pitch, a closing word, and the menu stage
/// that ends at Play. Its steps are, in order: load the match scene, the first lesson, the second, the closing
/// message, load the menu, the menu stage.
/// </summary>
internal sealed class TutorialController : StepLine
{
    public const int FirstLessonStep = 1;
    public const int ClosingStep = 3;

    private const int GameSceneStep = 0;
    private const int MenuSceneStep = 4;

    /// <summary>The match page's parts that stay usable and bright whatever a lesson locks.</summary>
    private static readonly IPageHandle[] MatchPageFixtures = [MatchPages.Hud, MatchPages.Joystick, MatchPages.Announcements];

    /// <summary>The canvas of the guide, under which the pointer is made.</summary>
    public required Node canvas;

    public required StageMenu stageMenu;

    /// <summary>Every lesson there is; the two that suit the first character are run.</summary>
    public required IReadOnlyList<StageInGame> lessons;

    public UIPointer? currentUIPointer;

    private readonly List<Node> matchPageExclusions = [];
    private StageInGame[] chosenLessons = [];
    private StageInGame? runningLesson;
    private SkipTutorialButton? skipButton;

    /// <summary>Where the skip button belongs on the match page, while it lies on the guide's canvas.</summary>
    private Node? skipButtonPlace;

    public static TutorialController? m { get => field.OrNull(); private set; }

    public UILocker uiLocker => field ??= Node.Get<UILocker>();

    public Guide guide => field ??= canvas.FindInChildren<Guide>(includeInactive: true)
        ?? throw new InvalidOperationException("The tutorial has no guide.");

    /// <summary>The lessons that the run plays, in order.</summary>
    public IReadOnlyList<StageInGame> ChosenLessons => chosenLessons;

    public void GoGameScene()
    {
        Log.Info("Eğitim sahnesi yükleniyor");
        SceneLoadingPage.m.LoadLevel(GameScene.Game.Index);
    }

    public void GoMenuScene() => SceneLoadingPage.m.LoadLevel(GameScene.Menu.Index);

    /// <summary>The closing message of the practice; its wall's tap moves on to the menu.</summary>
    public void InGameTutorialEnd()
    {
        runningLesson = null;
        DestroyUIPointer();
        guide.Open(Guide.SidePositionType.Left, "tutorialReturnMenu", enableWall: true, enableDark: true);
        uiLocker.UnlockAll();
        uiLocker.ClearExcludingList();
        matchPageExclusions.ForEach(uiLocker.RemoveFixedExcluding);
        matchPageExclusions.Clear();
        ReturnSkipButton();

        // The practice match would go on ticking under the closing message.
        TutorialMatchController.current?.Node.Destroy();
    }

    public UIPointer CreateUIPointer(Node target, float minRange, float maxRange) =>
        CreateUIPointer(target, minRange, maxRange, Vector3.Zero);

    /// <summary>Points at a target; a pointer that is already there moves and starts again.</summary>
    public UIPointer CreateUIPointer(Node target, float minRange, float maxRange, Vector3 offset)
    {
        currentUIPointer ??= Resources.Spawn(UIPointer.Key, canvas).Get<UIPointer>();
        currentUIPointer.target = target;
        currentUIPointer.Play(minRange, maxRange, offset);
        return currentUIPointer;
    }

    public void DestroyUIPointer()
    {
        currentUIPointer.OrNull()?.Node.Destroy();
        currentUIPointer = null;
    }

    /// <summary>Leaves the practice at once: the lesson under way ends, and the closing message follows.</summary>
    public void SkipInGameTutorial()
    {
        if (Index is not (FirstLessonStep or FirstLessonStep + 1))
            return;

        DestroyUIPointer();
        runningLesson?.Abort();
        GoToStep(ClosingStep);
    }

    /// <summary>Called by a lesson that has been played to its end.</summary>
    public void LessonFinished(StageInGame lesson)
    {
        if (lesson != runningLesson)
            return;

        runningLesson = null;
        NextStep();
    }

    protected override void OnCreate()
    {
        m = this;
        chosenLessons = TutorialLessons.Choose(lessons);
        uiLocker.AddFixedExcluding(canvas);
        steps = Steps.Of(
            (nameof(GoGameScene), GoGameScene),
            ("FirstLesson", () => StartLesson(0)),
            ("SecondLesson", () => StartLesson(1)),
            (nameof(InGameTutorialEnd), InGameTutorialEnd),
            (nameof(GoMenuScene), GoMenuScene),
            ("MenuStage", stageMenu.FirstStep));
        stepOnStart = true;
        Stage.SceneChanged += OnSceneChanged;
    }

    protected override void OnFrame()
    {
        if (Index == ClosingStep && guide.isTouchedToWall)
        {
            guide.Close();
            NextStep();
        }
    }

    protected override void OnFinished()
    {
        Stage.SceneChanged -= OnSceneChanged;
        DestroyUIPointer();
        uiLocker.UnlockAll();
        Node.Active = false;
    }

    protected override void OnDestroyed() => Stage.SceneChanged -= OnSceneChanged;

    private void StartLesson(int number)
    {
        if (number >= chosenLessons.Length)
        {
            NextStep();
            return;
        }

        runningLesson = chosenLessons[number];
        runningLesson.FirstStep();
    }

    private void OnSceneChanged(string sceneName)
    {
        ReturnSkipButton();
        if (sceneName == GameScene.Start.Name || Index is not (GameSceneStep or MenuSceneStep))
            return;

        if (sceneName == GameScene.Game.Name)
            HookMatchPage();
        NextStep();
    }

    private void HookMatchPage()
    {
        foreach (var page in MatchPageFixtures)
        {
            if (page.Widget is { } widget)
                matchPageExclusions.Add(widget.Node);
        }

        skipButton = MatchPages.SkipTutorial.Find();
        if (skipButton is not null)
        {
            skipButton.Open();
            skipButton.pressed += SkipInGameTutorial;
            matchPageExclusions.Add(skipButton.Node);

            // The guide's wall catches every click and its veil dims all below it; the way out must lie over both.
            skipButtonPlace = skipButton.Node.Parent;
            skipButton.Node.SetParent(canvas);
        }

        matchPageExclusions.ForEach(uiLocker.AddFixedExcluding);
    }

    /// <summary>Closes the skip button and gives it back to its match page, or lets it go with a page that has gone.</summary>
    private void ReturnSkipButton()
    {
        if (skipButton.OrNull() is not { } button)
            return;

        button.Close();
        if (skipButtonPlace is { IsDestroyed: false } place)
            button.Node.SetParent(place);
        else
            button.Node.Destroy();
        (skipButton, skipButtonPlace) = (null, null);
    }
}
