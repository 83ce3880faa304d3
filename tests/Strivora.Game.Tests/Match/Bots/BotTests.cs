/*
 * Checks what bots decide and do on the bare pitch, from choosing a role to shooting, chatting and
 * failing to start. Players are put down first, then comes KickOff, then the ball is given, and
 * Wake turns a player into a bot last, so that its first decision is made on the finished scene.
 * From there the tests step the match and read the bot's controller, the score, the chat or the
 * log.
 */
using Strivora.Game.Match.Bots;
using Strivora.Game.Match.Bots.SkillUses;
using Strivora.Game.Match.Players;
using Strivora.Model.Matches;

namespace Strivora.Game.Tests.Match.Bots;

public sealed class BotTests : OnThePitch
{
    private const byte TopLevel = 10;

    // The bot plays for Blue beside a standing mate, against one standing enemy.
    [Theory]
    [InlineData("nobody", -3, 0, -12, 8, "PressBall")]
    [InlineData("enemy", -14, 0, 3, 6, "BeGoalKeeper")]
    [InlineData("mate", 6, 5, -3, 12, "RunForPass")]
    [InlineData("bot", 8, 6, -12, -8, "GoForward")]
    [InlineData("bot", -6, 6, 6, -12, "LookingForPass")]
    [InlineData("bot", -6, 0, -15, -3.5f, "GoBack")]
    public void A_bot_takes_the_role_that_the_play_asks_for(
        string holder, float botX, float botZ, float mateX, float enemyX, string expected)
    {
        // Only positions and the holder differ between rows. With the ball at x = -6, a mate ahead
        // at 6 and the enemy behind at -12 give LookingForPass; a mate behind at -15 and an enemy
        // 2.5 in front give GoBack.
        var (bot, mate, enemy) = (Blue(botX, botZ), Blue(mateX), Red(enemyX));
        KickOff();
        if (holder != "nobody")
            Give(holder switch { "bot" => bot, "mate" => mate, _ => enemy });

        Wake(bot);
        // Stops at the first choice other than None, before the bot's own running can change the
        // scene much.
        RunUntil(() => bot.botController.currentMovementOption != BotController.MovementOption.None, seconds: 1);

        Assert.Equal(expected, bot.botController.currentMovementOption.ToString());
    }

    [Theory]
    [InlineData(TeamType.Blue, 1)]
    [InlineData(TeamType.Red, -1)]
    public void A_bot_alone_fetches_the_ball_and_shoots_it_into_the_right_net(TeamType team, int forward)
    {
        var bot = team == TeamType.Blue ? Blue(5, 6) : Red(-5, 6);
        KickOff();

        Wake(bot);
        // Goals are switched off once one has been scored, which ends the wait.
        RunUntil(() => !match.enableGoal, seconds: 15);

        Assert.Equal((1, team), (bot.goalCount, match.lastGoalTeam));
        // Multiplying by forward lets one comparison serve both directions: Red at x = -10 counts
        // as 10. The bot must still be more than 3 short of the line it attacks.
        Assert.True(bot.Position.X * forward < GoalLine - 3, "It should have shot, not walked the ball in.");
    }

    // The goal's mirror image in the wall at +z lies 14 across and 19 along from the bot.
    [Theory]
    [InlineData(TeamType.Blue, 19, 14, true)]
    [InlineData(TeamType.Red, -19, 14, true)]
    [InlineData(TeamType.Red, 19, 14, false)]
    [InlineData(TeamType.Blue, 19, 6, false)]
    public void A_bot_plays_off_the_wall_only_when_it_faces_the_goals_mirror_image(
        TeamType team, float x, float z, bool shoots)
    {
        // The character has to own the bounce shot, as Single below throws if his options hold no
        // BounceShootBot.
        var bot = team == TeamType.Blue ? Blue(0, 6, "Marlow") : Red(0, 6, "Marlow");
        KickOff();
        Give(bot, x, z);

        Wake(bot);
        // Two steps let the bot build its options while it still faces the way the row turned it.
        // The option is then asked for its score directly, and anything above zero means it would
        // shoot.
        bare.Host.Step(2);

        Assert.Equal(shoots, bot.botController.skillOptions.OfType<BounceShootBot>().Single().Update() > 0);
    }

    [Fact]
    public void Bots_react_once_to_a_goal_even_if_it_has_no_scorer()
    {
        var (winner, loser) = (Blue(-5), Red(5));
        KickOff();
        // Waits out the longest pause between bot messages first, so that the pause cannot swallow
        // the reaction to the goal.
        Run(Tuned("QuickChatConfigurations", "botMessageIntervalMax"));
        Wake(winner);
        Wake(loser);

        Score(TeamType.Blue);
        Run(3);

        // Three seconds leave room for repeats, so comparing the entire chat proves one message
        // for each bot.
        Assert.Equal([(winner.userInfo.accountId, "Cong"), (loser.userInfo.accountId, "Angry")], match.Chat);
    }

    [Fact]
    public void A_bot_that_cannot_be_prepared_logs_one_line_and_stands_still()
    {
        var bot = Blue(-5);
        KickOff();
        // The error has to be announced before Wake provokes it. Two seconds of play then show
        // that the failure is not logged again at each step.
        bare.Host.ExpectError("could not be prepared");

        Wake(bot, level: 99);
        Run(2);

        Assert.Single(bare.Host.LogLines, line => line.IsError);
        Assert.Equal(-5, bot.Position.X);
    }

    private static void Wake(Player bot, byte level = TopLevel)
    {
        // The level is set before IsBot, so that the player is never a bot with his old level.
        bot.userInfo.level = level;
        bot.IsBot = true;
    }
}
