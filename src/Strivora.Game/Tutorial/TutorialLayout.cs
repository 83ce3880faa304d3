using Strivora.Engine.Inputs;
using Strivora.Game.Match.Visuals;
using Strivora.Toolkit.Lifetime;
using Strivora.Toolkit.Steps;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Tutorial;

/// <summary>
/// The tutorial's object: the controller with its locker and stages, and a canvas of its own over the pages for the
/// guide and the pointer. It is made switched off and kept across scenes.
/// </summary>
internal static class TutorialLayout
{
    private const float PulseSeconds = 0.7f;
    private const float MarkerSize = 1.3f;

    // What is locked must read as out of play, over a bright stadium too.
    private const float DarkRate = 0.6f;

    public static void Register(ResourceRegistry registry)
    {
        registry.AddObject(UIPointer.Key, Pointer);
        registry.AddObject(GuideLine.Key, Line);
    }

    public static Node Build()
    {
        var canvas = Stack(GuideWidget()).Named("tutorialCanvas").Fill()
            .With(new Canvas { SortOrder = CanvasOrder.Guide });
        var menu = new StageMenu();
        StageInGame[] lessons = [new StageFirst(), new StageDash(), new StagePass(), new StageAttack()];
        var controller = new TutorialController { canvas = canvas, stageMenu = menu, lessons = lessons };

        var root = new Node("tutorial").With(new DontDestroy(), new UILocker { DarkRate = DarkRate }, controller)
            .Add(canvas, Stage("StageMenu", menu))
            .Add(lessons.Select(lesson => Stage(lesson.GetType().Name, lesson)));
        root.SurvivesSceneLoads = true;
        root.Active = false;
        return root;
    }

    private static Node Stage(string name, Component stage) => new Node(name).With(stage).Inactive();

    private static Node GuideWidget()
    {
        var wall = Stack().Named("Wall").Fill().With(new SolidGraphic { Color = Palette.Veil.SetAlpha(0.55f) })
            .Clickable(null, out var tap).Shortcut(Key.Enter);
        // The hint lies over the figure, which may stand at the bottom's middle.
        var hint = Caption("tutorialTapToContinue", 20).Tinted(Palette.White).Size(600, 30).At(Alignment.Bottom, 0, 18)
            .Named("TapHint").Untouchable();

        var art = Picture("Characters/Guide").Fill();
        var bubblePoint = Stack().Named("BubblePoint").Size(1);
        var figure = Stack(art, bubblePoint).Named("Figure").Size(250, 318).At(Alignment.BottomLeft);
        var guide = new Guide
        {
            wallImage = wall.Get<SolidGraphic>(),
            infoPointer = bubblePoint,
            guideCharacterTransform = art,
            pivoRectTransform = figure,
            tapHint = hint,
        };
        tap.Clicked += guide.WallTouched;

        var group = Stack(figure).Named("GuideFigure").Fill().Untouchable();
        return Stack(wall, group, hint).Named("guide").Fill().AsWidget("guide", guide).Entering(Entrance.Rise, group, figure);
    }

    private static Node Pointer()
    {
        // The fingertip lies on the pointer's own point.
        var hand = Picture("UI/Hand").Named("Hand").Size(UIPointer.HandSize)
            .CenteredAt(Alignment.Center, 0.08f * UIPointer.HandSize, 0.44f * UIPointer.HandSize);
        return Stack(hand).Named(UIPointer.Key).Size(0).Untouchable().With(new UIPointer
        {
            loop = true,
            duration = PulseSeconds,
            globalCurve = Curve.Through(0, 1, 0),
        });
    }

    private static Node Line()
    {
        var marker = new Node("Target")
            .With(new GuideMarker { Size = new Vector2(MarkerSize), SortingOrder = DrawOrder.Marks });
        var trail = new Node("Line").With(new GuideTrail { SortingOrder = DrawOrder.Marks });
        return new Node(GuideLine.Key).With(new GuideLine { targetPoint = marker }).Add(trail, marker);
    }
}
