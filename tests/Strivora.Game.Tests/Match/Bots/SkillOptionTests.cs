using Strivora.Engine.Maths;
using Strivora.Game.Match.Bots;
using Strivora.Game.Match.Bots.SkillUses;
using Strivora.Game.Match.Players;
using Strivora.Game.Match.Skills.Fields;
using static Strivora.Game.Match.Bots.BotController.MovementOption;

namespace Strivora.Game.Tests.Match.Bots;

/// <summary>
/// How each skill option of a bot scores a frozen scene. The bot plays for Blue and attacks the net at positive x;
/// one mate and two enemies stand where a row puts them, or far away.
/// </summary>
public sealed class SkillOptionTests : OnThePitch
{
    private static readonly Vector2 Away = new(-20, 12);

    [Theory]
    [InlineData(10, 0, 6, 0.087f, 0)] // an enemy a degree off the lane
    [InlineData(10, 0, 6, 0.44f, 100)] // five degrees off
    [InlineData(10, 0, 2.5f, 0, 100)] // too near the ball to block
    [InlineData(10, 0, 9.5f, 0, 0)] // just before the receiver
    [InlineData(10, 0, 10.5f, 0, 100)] // behind him
    [InlineData(-3, 6.9f, -20, 12, 0)] // the only mate is 120 degrees off the bot's heading
    [InlineData(2.4f, 7.9f, -20, 12, 100)] // 80 degrees off
    [InlineData(22, 0, -20, 12, 0)] // too far
    [InlineData(2.5f, 0, -20, 12, 0)] // too near
    [InlineData(8, 6, -20, 12, 100)]
    public void A_pass_needs_a_mate_ahead_within_reach_and_a_free_lane(
        float mateX, float mateZ, float enemyX, float enemyZ, int score)
    {
        var bot = Scene("Varro", mate: new(mateX, mateZ), enemy: new(enemyX, enemyZ));
        Hold(bot);

        Assert.Equal(score, ScoreOf<PassBot>(bot));
    }

    [Theory]
    [InlineData("BeGoalKeeper", -5, -10, 30)] // the mate stands farther up than the ball
    [InlineData("BeGoalKeeper", -15, -10, 0)] // the mate stands between the ball and the goal
    [InlineData("PressBall", -5, -10, 0)]
    public void Only_the_last_man_keeping_goal_grows(string kind, float mateX, float ballX, int score)
    {
        var bot = Scene("Bruno", x: -GoalLine + 2, mate: new(mateX, 3));
        Place(ball, ballX, -3);

        Assert.Equal(score, ScoreOf<SizeUpBot>(bot, kind));
    }

    // Distances are shares of the magnet's radius; a chaser runs at the speed given.
    [Theory]
    [InlineData(0.5f, 0.9f, 0, true, 70)] // two enemies within reach
    [InlineData(0.5f, 2, 4, true, 50)] // one fast and close
    [InlineData(0.5f, 2, 2, true, 0)] // one close but slow
    [InlineData(0.7f, 2, 4, true, 0)] // one fast but not close enough
    [InlineData(0.5f, 0.9f, 0, false, 0)] // without the ball
    public void A_magnet_goes_off_for_a_crowd_or_a_fast_chaser(
        float first, float second, float speed, bool holds, int score)
    {
        var bot = Scene("Zuzu", x: -5, enemy: new(-5, 0), otherEnemy: new(-5, 0));
        var reach = bot.skillController.skills.OfType<MagnetSkill>().Single().MagnetRadius;
        var (chaser, other) = (Enemy(0), Enemy(1));
        Place(chaser, -5 + first * reach, 0);
        Place(other, -5, second * reach);
        chaser.move.mRigidbody.Velocity = new Vector3(-speed, 0, 0);
        if (holds)
            Hold(bot);

        Assert.Equal(score, ScoreOf<MagnetBot>(bot));
    }

    [Theory]
    [InlineData(0.7f, 30)] // one enemy in reach, near the goal
    [InlineData(2, 0)] // none in reach
    public void Near_the_goal_a_single_enemy_in_reach_is_worth_a_magnet(float share, int score)
    {
        var bot = Scene("Zuzu", x: GoalLine - 8);
        var reach = bot.skillController.skills.OfType<MagnetSkill>().Single().MagnetRadius;
        Place(Enemy(0), GoalLine - 8, share * reach);
        Hold(bot);

        Assert.Equal(score, ScoreOf<MagnetBot>(bot));
    }

    [Theory]
    [InlineData(true, 2.5f, 100)]
    [InlineData(true, 3.5f, 0)]
    [InlineData(false, 2.5f, 0)]
    public void A_holder_jumps_when_an_enemy_is_on_him(bool holds, float enemyDistance, int score)
    {
        var bot = Scene("Kaito", enemy: new(enemyDistance, 0));
        if (holds)
            Hold(bot, -1);
        else
            Place(ball, -6, 0);

        Assert.Equal(score, ScoreOf<JumpBot>(bot));
    }

    [Theory]
    [InlineData(3.5f, 100)]
    [InlineData(5.5f, 0)]
    public void A_ball_in_the_air_is_jumped_for_only_when_it_is_near(float distance, int score)
    {
        var bot = Scene("Kaito");
        ball.Position = new Vector3(distance, bot.Position.Y + 1, 0);

        Assert.Equal(score, ScoreOf<JumpBot>(bot));
    }

    // The ball lies in front of the bot, in reach or just beyond, rolling along x at the velocity given.
    [Theory]
    [InlineData("PressBall", true, -3, 85)]
    [InlineData("PressBall", true, 3, 0)] // rolling away along the bot's line
    [InlineData("PressBall", false, -3, 0)]
    [InlineData("GoForward", true, -3, 0)]
    public void A_tackle_goes_for_a_ball_in_reach_that_comes_or_crosses(
        string kind, bool inReach, float velocity, int score)
    {
        var bot = Scene("Default");
        var range = SkillOf(bot, "Attack").Range;
        PlaceBall(inReach ? range - 0.3f : range + 0.3f, velocity);

        Assert.Equal(score, ScoreOf<AttackBot>(bot, kind));
    }

    [Fact]
    public void A_tackle_is_not_tried_through_an_enemy()
    {
        var bot = Scene("Default", enemy: new(1, 0.1f));
        var range = SkillOf(bot, "Attack").Range;
        PlaceBall(range - 0.3f, -3);

        Assert.Equal(0, ScoreOf<AttackBot>(bot, nameof(PressBall)));
    }

    [Theory]
    [InlineData(0, 5, 0.5f, 80)]
    [InlineData(0, 1.5f, 0.5f, 0)] // too near to dash
    [InlineData(0, 7.5f, 0.5f, 0)] // too far
    [InlineData(0, 5, 1.5f, 0)] // too fast
    public void A_dash_goes_for_a_slow_loose_ball_at_a_middle_distance(float botX, float distance, float speed, int score)
    {
        var bot = Scene("Default", x: botX);
        PlaceBall(botX + distance, -speed, z: 0.5f);

        Assert.Equal(score, ScoreOf<DashBot>(bot, nameof(PressBall)));
    }

    [Fact]
    public void No_dash_starts_next_to_the_own_goal()
    {
        var bot = Scene("Default", x: -GoalLine + 3);
        PlaceBall(-GoalLine + 8, -0.5f, z: 0.5f);

        Assert.Equal(0, ScoreOf<DashBot>(bot, nameof(PressBall)));
    }

    // The holder stands at the origin with the ball on his +x side; the bot stands at an angle from the ball.
    [Theory]
    [InlineData("PressBall", 90, 3, 90)]
    [InlineData("BeGoalKeeper", 65, 3, 90)]
    [InlineData("PressBall", 55, 3, 0)]
    [InlineData("PressBall", 105, 3, 0)]
    [InlineData("PressBall", 90, 5.5f, 0)] // out of reach
    [InlineData("GoForward", 90, 3, 0)]
    public void A_blow_comes_from_beside_the_holder(
        string kind, float degrees, float distance, int score)
    {
        var angle = degrees * MathF.PI / 180;
        var bot = Scene("Grenlo", x: distance * MathF.Cos(angle), z: distance * MathF.Sin(angle), enemy: new(0, 0));
        Hold(Enemy(0));

        Assert.Equal(score, ScoreOf<BlowBot>(bot, kind));
    }

    [Theory]
    [InlineData("GoForward", -10, 8, 70)]
    [InlineData("GoForward", -10, 4, 0)] // an enemy too near
    [InlineData("GoForward", 0, 8, 0)] // too near the goal
    [InlineData("PressBall", -10, 8, 0)]
    public void A_rocket_is_charged_going_forward_far_from_the_goal_with_room_around(
        string kind, float fromGoal, float enemyDistance, int score)
    {
        var x = GoalLine + fromGoal - 10;
        var bot = Scene("Grenlo", x: x, enemy: new(x, enemyDistance));
        Hold(bot);

        Assert.Equal(score, ScoreOf<RocketShootBot>(bot, kind));
    }

    [Theory]
    [InlineData(true, false, 100)]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 0)]
    public void A_push_pulse_goes_off_whenever_the_holder_has_it_ready(bool holds, bool coolsDown, int score)
    {
        var bot = Scene("Zuzu");
        if (holds)
            Hold(bot);
        if (coolsDown)
            SkillOf(bot, "PushPulse").SetCoolDown();

        Assert.Equal(score, ScoreOf<PushPulseBot>(bot));
    }

    [Theory]
    [InlineData("PressBall", 30)]
    [InlineData("GoForward", 30)]
    [InlineData("GoBack", 0)]
    [InlineData("BeGoalKeeper", 0)]
    public void Top_form_is_for_pressing_and_going_forward(string kind, int score) =>
        Assert.Equal(score, ScoreOf<MaximumPerformanceBot>(Scene("Ignis"), kind));

    [Theory]
    [InlineData(false, 85)]
    [InlineData(true, 0)]
    public void A_team_boost_is_used_as_soon_as_it_is_ready(bool coolsDown, int score)
    {
        var bot = Scene("Mira");
        if (coolsDown)
            SkillOf(bot, "TeamBoost").SetCoolDown();

        Assert.Equal(score, ScoreOf<TeamBoostBot>(bot));
    }

    // The share of the tackle's full cooldown still to run; the shot cooling down never counts.
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0.6f, 0, 20)]
    [InlineData(0.4f, 0, 0)]
    public void A_reset_is_worth_it_while_another_skill_has_half_its_cooldown_left(float attackLeft, float shotLeft, int score)
    {
        var bot = Scene("Fenn");
        foreach (var (name, left) in new[] { ("Attack", attackLeft), ("Shoot", shotLeft) })
        {
            var skill = SkillOf(bot, name);
            if (left > 0)
                skill.SetCoolDown(skill.CalculatedCoolDownTime * left);
        }

        Assert.Equal(score, ScoreOf<ResetTimesBot>(bot));
    }

    [Theory]
    [InlineData(-6, 0, 1, 0, 100)] // at the goal, between the posts
    [InlineData(-6, 0, 0, 1, 0)] // at the goal, facing the side
    [InlineData(-14, 0, 1, 0, 0)] // short of the zone, nobody to pass to
    public void A_shot_at_goal_goes_between_the_posts(float fromGoal, float z, float headingX, float headingZ, int score)
    {
        var bot = Scene("Default", x: GoalLine + fromGoal, z: z);
        Hold(bot, headingX, headingZ);

        Assert.Equal(score, ScoreOf<ShootBot>(bot));
    }

    [Theory]
    [InlineData(1, 50)] // up the pitch
    [InlineData(-1, 0)] // towards the own net
    public void Next_to_the_own_goal_the_ball_is_cleared_up_the_pitch(float headingX, int score)
    {
        var bot = Scene("Default", x: -GoalLine + 6, z: 4);
        Hold(bot, headingX, 0);

        Assert.Equal(score, ScoreOf<ShootBot>(bot));
    }

    private Player Scene(
        string character,
        float x = 0,
        float z = 0,
        Vector2? mate = null,
        Vector2? enemy = null,
        Vector2? otherEnemy = null)
    {
        var bot = Blue(x, z, character);
        Blue((mate ?? Away).X, (mate ?? Away).Y);
        Red((enemy ?? Away).X, (enemy ?? Away).Y + 1);
        Red((otherEnemy ?? Away).X, (otherEnemy ?? Away).Y - 1);
        Place(ball, Away.X, -Away.Y);
        KickOff();

        bot.userInfo.level = 10;
        bot.IsBot = true;
        RunUntil(() => bot.botController.skillOptions.Count > 0, seconds: 2);
        bot.botController.freezeMode = true;

        // Everybody back where the row put him, standing still.
        var players = match.players;
        Place(bot, x, z);
        Place(players[1], (mate ?? Away).X, (mate ?? Away).Y);
        Place(players[2], (enemy ?? Away).X, (enemy ?? Away).Y);
        Place(players[3], (otherEnemy ?? Away).X, (otherEnemy ?? Away).Y);
        foreach (var player in players)
            player.move.mRigidbody.Velocity = Vector3.Zero;
        Place(ball, Away.X, -Away.Y);
        ball.move.mRigidbody.Velocity = Vector3.Zero;
        return bot;
    }

    private PlayerBase Enemy(int index) => match.players[2 + index];

    /// <summary>Gives a player the ball at his feet, on the side he faces.</summary>
    private void Hold(PlayerBase player, float x = 1, float z = 0)
    {
        ball.Position = (player.Position + new Vector3(x, 0, z).Normalised()) with { Y = ball.Radius };
        ball.AddOwner(player);
    }

    private void PlaceBall(float x, float velocityX, float z = 0)
    {
        Place(ball, x, z);
        ball.move.mRigidbody.Velocity = new Vector3(velocityX, 0, 0);
    }

    private static int ScoreOf<T>(Player bot, string kind = nameof(None))
        where T : BotSkillOption
    {
        bot.botController.currentMovementOption = Enum.Parse<BotController.MovementOption>(kind);
        return bot.botController.skillOptions.OfType<T>().Single().Update();
    }
}
