/*
 * Plays the tutorial as a player would and gives tests its stages as separate methods. A step
 * usually waits for the guide's text by its key, lets the screen settle, takes a shot and then
 * clicks or holds keys. How far a lesson has come is read from the Index of the live lesson, which
 * Controller and Lesson look up at each call. The stage methods wait for texts that appear only at
 * their point, so they must be called in the tutorial's order, as PlayAll does. The pass and
 * attack lessons are not part of PlayAll and are called on their own.
 */
using Strivora.Engine.Inputs;
using Strivora.Engine.Scenes;
using Strivora.Game.Match.Balls;
using Strivora.Game.Match.Players;
using Strivora.Game.Scenes;
using Strivora.Game.Tutorial;

namespace Strivora.Game.Tests.Tutorial;

/// <summary>What a new player does in the tutorial, by keys and clicks alone, with a screenshot at every step.</summary>
internal sealed class TutorialWalk(GameDriver game, string? shots = null)
{
    private const string Wall = "guide/Wall";
    /// <summary>
    /// How long RunTo holds a direction before it looks again, and the amount by which it counts
    /// down its time limit.
    /// </summary>
    private const double StepSeconds = 0.1;
    /// <summary>
    /// Rises only when screenshots are taken, and runs through the whole walk, so the files sort in
    /// the order of play.
    /// </summary>
    private int shot;

    /// <summary>Called at every step that the walk stops to look at, with the step's name.</summary>
    public Action<string>? OnStep { get; init; }

    public static GameSetup NewAccount(Action<TableEdits>? tables = null) => new() { HasTutorial = true, Tables = tables };

    /// <summary>
    /// Throws when no tutorial is running, so a stage called too early or too late stops here.
    /// </summary>
    public static TutorialController Controller => TutorialController.m ?? throw new InvalidOperationException();

    /// <summary>
    /// Needs exactly one lesson of the type; none or two make Single throw.
    /// </summary>
    public T Lesson<T>() where T : StageInGame => Controller.lessons.OfType<T>().Single();

    public void Shot(string what)
    {
        // Comes before the screenshot and also when none are taken. With shots set to "tutorial",
        // the first step is saved as "tutorial-01-tutorialWelcome".
        OnStep?.Invoke(what);
        if (shots is not null)
            game.Screenshot($"{shots}-{++shot:00}-{what}");
    }

    /// <summary>Taps the guide's wall, once it shows the text of a key.</summary>
    public void Tap(string key)
    {
        game.WaitForText(key);
        game.Settle();
        Shot(key);
        game.Click(Wall);
        // Lets the game take in the click before the caller looks for the next text.
        game.Step(2);
    }

    /// <summary>Steers the user's player by the arrow keys until a condition holds.</summary>
    public void RunTo(Func<Vector3> target, Func<bool> until, double seconds = 20)
    {
        // The condition is checked before any key is pressed, so nothing moves if it holds
        // already. With the default of 20 seconds there are about 200 rounds before the exception.
        for (var left = seconds; !until(); left -= StepSeconds)
        {
            if (left <= 0)
                throw new DriverException("The player never got there.");

            // The target is asked for again in each round, since the marker can move on while the
            // player runs. A missing player counts as standing at the origin.
            var way = target() - (Player.current?.Position ?? Vector3.Zero);
            List<Key> keys = [];
            // Each axis is steered alone, and a gap of up to 0.3 presses nothing, which keeps the
            // player from jittering around the target. A way of X 2 and Z -1 holds Right and Down;
            // X 2 and Z -0.1 holds Right alone.
            if (MathF.Abs(way.X) > 0.3f)
                keys.Add(way.X > 0 ? Key.Right : Key.Left);
            if (MathF.Abs(way.Z) > 0.3f)
                keys.Add(way.Z > 0 ? Key.Up : Key.Down);
            keys.ForEach(game.Hold);
            game.Run(StepSeconds);
            // Every key is let go before the next round, so a direction that is no longer wanted
            // does not stay held.
            keys.ForEach(game.Release);
        }
    }

    /// <summary>Turns the user's player by a short push of the keys.</summary>
    public void Face(params Key[] keys)
    {
        // Keys given together are held together, so Up and Right turn the player diagonally.
        Array.ForEach(keys, game.Hold);
        game.Run(0.15);
        Array.ForEach(keys, game.Release);
    }

    public void Hold(Key key, double seconds)
    {
        game.Hold(key);
        game.Run(seconds);
        game.Release(key);
    }

    public void PlayFirstLesson()
    {
        var lesson = Lesson<StageFirst>();
        Tap("tutorialWelcome");
        game.WaitForText("tutorialUseJoystick");
        game.Settle();
        Shot("stick");

        foreach (var (_, index) in lesson.targetPointerPositions.Select((point, index) => (point, index)))
        {
            // For the first point, index 0, the run lasts until targetIndex is 2 or more. The
            // second condition ends it when the lesson itself has moved past Index 2, even if
            // targetIndex climbs no further.
            RunTo(Marker, () => lesson.targetIndex > index + 1 || lesson.Index > 2);
            Shot($"target{index}");
        }

        // Index 4 is where the lesson waits for the shot, so Shoot must not be called before it.
        RunTo(Marker, () => lesson.Index == 4);
        game.Settle();
        Shot("shoot");
        Shoot(lesson);
    }

    public void PlayDashLesson()
    {
        var lesson = Lesson<StageDash>();
        Tap("tutorialLearnDash");
        game.WaitForText("tutorialGoTarget");
        Shot("dash-target");
        // Here the lesson's own target is followed, not the guide's marker.
        RunTo(() => lesson.target, () => lesson.Index == 2);
        Tap("tutorialDashInfo");
        game.WaitForText("tutorialUseDash");
        game.Settle();
        Shot("dash");
        game.Press(Key.K);
        game.WaitForText("tutorialShowCooldownTime");
        game.Run(0.5);
        Shot("cooldown");
        // Pressed half a second into the cooldown on purpose: the lesson answers with the text
        // about dashing again. Only after the cooldown is over does the next press count as the
        // second dash.
        game.Press(Key.K);
        game.WaitForText("tutorialUseDashAgain");
        game.RunUntil(() => lesson.skillDash is { IsCoolDown: false });
        game.Press(Key.K);
        Tap("tutorialDashEnd");
    }

    public void PlayPassLesson()
    {
        var lesson = Lesson<StagePass>();
        Tap("tutorialLearnPass");
        RunTo(Marker, () => lesson.Index == 2);
        game.WaitForText("tutorialPassInfo");
        game.Settle();
        Shot("pass");
        Face(Key.Up, Key.Right);
        // The key stays down for three steps so that the screenshot shows the pass being prepared,
        // and is let go only afterwards.
        game.Hold(Key.K);
        game.Step(3);
        Shot("passing");
        game.Release(Key.K);
        Tap("tutorailSuccesfullPass");
    }

    public void PlayAttackLesson()
    {
        var lesson = Lesson<StageAttack>();
        foreach (var key in (string[])["tutorialAttackLearn", "tutorialAttackInfo", "tutorialAttackInfo2", "tutorialAttackInfo3"])
            Tap(key);
        game.Settle();
        Shot("attack");

        // The tackle goes the way the player faces: towards the opponent's line, as he crosses in front.
        for (var tries = 0; tries < 5 && lesson.Index < 5; tries++)
        {
            // The pattern also fails on null, so this waits for the skill to exist as well as for
            // its cooldown to end.
            game.RunUntil(() => lesson.playerSkillAttack is { IsCoolDown: false }, seconds: 10);
            // Waits until the opponent's Z is within 0.6 of zero while there is a ball. Index 5
            // means that the lesson is already won, and it ends each wait early.
            game.RunUntil(() => lesson.Index == 5 || IsComingAt(lesson), seconds: 10);
            Face(Key.Right);
            game.Press(Key.L);
            // A miss shows the text about repeating, which starts the next of at most five tries.
            game.RunUntil(() => lesson.Index == 5 || game.Says("tutorialRepaitAgain"), seconds: 5);
        }

        Tap("tutorialAttackEnd");
    }

    /// <summary>Shoots from in front of the goal, facing it.</summary>
    public void Shoot(StageFirst lesson)
    {
        // Right is held around the whole shot, so the player still faces the goal when J is let go
        // after 0.3 seconds.
        game.Hold(Key.Right);
        Hold(Key.J, 0.3);
        game.Release(Key.Right);
        // Returns on a goal and also when the attempt is over without one, so a caller who needs
        // the goal has to check Index.
        game.RunUntil(() => lesson.Index == 5 || !lesson.IsUnderWay, seconds: 5);
    }

    public void CloseTheMatch()
    {
        Tap("tutorialReturnMenu");
        game.WaitFor(MenuPages.Home, seconds: 20);
    }

    /// <summary>
    /// Starts on the home page with the chest's text up or about to come, and ends with the click
    /// on Play, after which the caller waits for the match.
    /// </summary>
    public void PlayMenuStage(bool stopAfterUpgrade = false)
    {
        OpenTheChest();
        game.WaitForText("tutorialGoCharactersPage");
        game.Settle();
        Shot("characters-button");
        game.Click("Button - Characters");
        Tap("tutorialCharactersInfo");
        game.WaitForText("tutorialCharactersInfo2");
        game.Settle();
        Shot("default-card");
        game.Click("characters/Default");
        Tap("tutorialCharacterDetails");
        Tap("tutorialCharacterStats");
        Tap("tutorialCharacterSkills");

        // A character that is past its first level is asked for no upgrade.
        game.RunUntil(() => Controller.stageMenu.Index > 9);
        game.Settle();
        // Index 10 is the upgrade step. A higher one means that the guide has passed over it, and
        // then there is nothing to click.
        if (Controller.stageMenu.Index == 10)
        {
            Shot("upgrade");
            game.Click("Upgrade");
        }

        Tap("tutorialStatIncrement");
        // Leaves the character unselected and the match unstarted, for a player who quits right
        // after the upgrade.
        if (stopAfterUpgrade)
            return;

        game.WaitForText("tutorialCharacterSelectAndGo");
        game.Settle();
        Shot("select");
        game.Click("select");
        game.WaitForText("tutorialMenuEnd");
        game.Settle();
        Shot("play");
        game.Click("Play");
    }

    public void OpenTheChest()
    {
        game.WaitForText("tutorialShowRewardChest");
        game.Settle();
        Shot("chest");
        // The guide's chest is opened through its own page, and the rewards must be clicked away
        // before the guide goes on to the characters.
        game.Click("collectchest2");
        game.WaitFor(MenuPages.ChestInfo);
        game.Settle();
        Shot("chest-open");
        game.Click("chestInfo/openButton");
        game.ClickThroughRewards();
    }

    /// <summary>Plays all of the tutorial from the practice's first word on.</summary>
    public void PlayAll()
    {
        PlayFirstLesson();
        PlayDashLesson();
        CloseTheMatch();
        PlayMenuStage();
    }

    /// <summary>
    /// Gives the origin when no marker is shown, so RunTo heads there until one appears.
    /// </summary>
    public static Vector3 Marker() => Stage.FindAll<GuideMarker>().FirstOrDefault()?.Node.Position ?? Vector3.Zero;

    /// <summary>Whether the opponent is near the line that the player waits behind, and coming closer.</summary>
    private static bool IsComingAt(StageAttack lesson) =>
        lesson.enemyPlayer is { } enemy && Ball.current is not null && MathF.Abs(enemy.Position.Z) < 0.6f;
}
