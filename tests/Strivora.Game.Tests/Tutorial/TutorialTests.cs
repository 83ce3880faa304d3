using Strivora.Game.Match.Flow;
using Strivora.Game.Session;
using Strivora.Game.Tutorial;

namespace Strivora.Game.Tests.Tutorial;

/// <summary>A new account's first run, from the login through the practice and the menu into a real match.</summary>
public sealed class TutorialTests
{
    [Fact]
    public void A_new_account_plays_the_whole_tutorial_into_its_first_match_and_home()
    {
        using var game = GameDriver.AtHome(TutorialWalk.NewAccount());
        var walk = new TutorialWalk(game, shots: "tutorial");

        walk.PlayFirstLesson();
        walk.PlayDashLesson();
        walk.CloseTheMatch();
        walk.PlayMenuStage();

        game.RunUntil(() => GameController.instance is not null, seconds: 15);
        Assert.False(game.Account.hasTutorial);
        Assert.False(TutorialController.m?.Node.Active ?? false);
    }
}
