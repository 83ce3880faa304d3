/*
 * Checks cooldowns, boosts, fields and stuns on the pitch that OnThePitch provides. A test
 * typically places players, kicks off, taps a skill, lets match time run and compares the players'
 * state. Many expected values are read through Tuned, so they move with the tables, while
 * fallbacks and radii are written out here. Times in the tables are in milliseconds and are
 * divided by 1000 before they meet Run or GameTime.
 */
using Strivora.Engine.Timing;
using Strivora.Game.Match.Players;
using Strivora.Game.Match.Skills;
using Strivora.Game.Match.Skills.Boosts;
using Strivora.Game.Match.Skills.Fields;
using Strivora.Game.Match.TimedEffects;
using Strivora.Model.Content;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Tests.Match.Skills;

public sealed class EffectSkillTests : OnThePitch
{
    [Fact]
    public void A_cooldown_is_shortened_by_the_players_stat_and_is_not_restarted_by_a_use()
    {
        var player = Blue(-8);
        player.capality = 20;
        KickOff();
        var uses = 0;
        ((PlayerSkillView)SkillOf(player, "Dash")).onUsedSkill += _ => uses++;

        var dash = Tap(player, "Dash");
        var usedAt = GameTime.Now;
        Run(1);
        // This second tap falls within the cooldown. If it restarted the wait, the time measured
        // from usedAt would come out about a second too long, and if it counted as a use, uses
        // would be 2.
        Tap(player, "Dash");
        RunUntil(() => dash.Usable);

        // A stat of 20 takes a fifth off the wait: a coolDown of 5000 would end after 4 seconds.
        Assert.Equal(0.8 * Tuned("SkillDash", "coolDown") / 1000, GameTime.Now - usedAt, 0.02);
        Assert.Equal(1, uses);
    }

    [Fact]
    public void Reset_times_works_only_while_another_skill_cools_down()
    {
        var player = Blue(-8);
        KickOff();
        // With nothing else cooling down the tap is refused, and a refused skill does not start
        // its own cooldown. That also leaves it ready for the second tap below.
        Assert.False(Tap(player, "ResetTimes").IsCoolDown);

        var dash = Tap(player, "Dash");

        Assert.True(Tap(player, "ResetTimes").IsCoolDown);
        Assert.False(dash.IsCoolDown);
    }

    [Theory]
    [InlineData("MaximumPerformance", true, false)]
    [InlineData("SizeUp", true, false)]
    [InlineData("TeamBoost", false, true)]
    [InlineData("Stun", false, false)]
    public void A_boost_strengthens_whom_it_should_and_wears_off(string skill, bool boostsUser, bool boostsMate)
    {
        Player[] players = [Blue(-8), Blue(-4), Red(4)];
        KickOff();
        // One reading serves as the baseline for all three players, so the test relies on them
        // starting with equal shooting power.
        var power = players[0].shootPower;

        Tap(players[0], skill);
        Run(1);
        Assert.Equal([boostsUser, boostsMate, false], players.Select(player => player.shootPower > power));
        // The usual radius is 0.5, so 0.7 separates a grown player from an ordinary one.
        Assert.Equal(skill == "SizeUp", players[0].Radius > 0.7f);

        Run(8);
        Assert.All(players, player => Assert.Equal((power, 0.5f), (player.shootPower, MathF.Round(player.Radius, 3))));
    }

    [Theory]
    [InlineData("Magnet", -1)]
    [InlineData("PushPulse", 1)]
    public void A_field_moves_and_stuns_the_near_opponents_and_nobody_else(string skill, int outward)
    {
        var (user, mate, near, far) = (Blue(0, 3), Blue(-2, 3), Red(4.5f, 3), Red(0, -6));
        KickOff();

        Tap(user, skill);
        // Steering along Z during the stun must have no effect, hence Z is still 3 after half a
        // second. The last line then waits for the same steering to work again, which shows that
        // the stun has ended.
        near.inputs.SetJoystickDirection(Vector2.UnitY);
        Run(0.5);

        // The sign folds both directions into one check: a pull must bring the opponent from 4.5
        // to below 2.5, a push must take him beyond 6.5.
        Assert.True((near.Position.X - 4.5f) * outward > 2);
        Assert.Equal(3, near.Position.Z, 0.1f);
        Assert.Equal([0, 0, 1, 0], match.players.Select(player => player.Stuns));
        Assert.Equal((-2, -6), (mate.Position.X, far.Position.Z));
        RunUntil(() => near.Position.Z > 4, seconds: 2);
    }

    [Theory]
    [InlineData("SkillMagnet", "")]
    [InlineData("SkillMagnet", "radius")]
    [InlineData("SkillPushPulse", "force")]
    [InlineData("SkillPlayerSwitch", "coolDown")]
    public void A_field_or_switch_whose_table_cannot_be_read_takes_all_its_fallbacks_silently(string table, string broken)
    {
        var gameData = QorDB.Require(DatabaseNames.GameData);
        // Gives the three tables a cooldown that differs from the fallbacks, so a value that was
        // read can be told from one that was not. It must happen before the skills are taught and
        // look at their tables.
        foreach (var tuned in new[] { "SkillMagnet", "SkillPushPulse", "SkillPlayerSwitch" })
            gameData.RequireTable(tuned).SelectRow(0).SetValue("coolDown", 1234);
        if (broken == "")
            gameData.DeleteTable(table);
        else
            gameData.RequireTable(table).SelectRow(0).SetValue(broken, "many");

        var player = Blue(-8);
        var (magnet, pulse) = ((MagnetSkill)Teach(player, "Magnet"), (PushPulseSkill)Teach(player, "PushPulse"));
        var switcher = (PlayerSwitchSkill)Teach(player, "PlayerSwitch");

        // One bad cell discards the whole row: with a broken radius, the magnet's cooldown is
        // 15000 although its own cell still holds a readable 1234. The other two tables are
        // untouched and keep 1234.
        float Expected(string tuned, float fallback) => tuned == table ? fallback : 1234;
        Assert.Equal(
            (Expected("SkillMagnet", 15000), Expected("SkillPushPulse", 12000), Expected("SkillPlayerSwitch", 5000)),
            (magnet.CoolDownTime, pulse.CoolDownTime, switcher.CoolDownTime));
        if (table == "SkillMagnet")
            Assert.Equal((6, 12), (magnet.MagnetRadius, magnet.PullForce));
        if (table == "SkillPushPulse")
            Assert.Equal((5, 15), (pulse.PulseRadius, pulse.PushForce));
    }

    [Fact]
    public void The_team_boost_reads_its_speed_as_a_share_of_the_stats_span()
    {
        var boost = TeamBoostSkillInfo.Tuning.Current;
        var span = Tuned("CharacterFixedValues", "moveSpeedMax") - Tuned("CharacterFixedValues", "moveSpeedMin");

        // The column is a percentage of the span between slowest and fastest: 50 with a span of 4
        // would add 2.
        Assert.Equal(Tuned("SkillTeamBoost", "moveSpeed") / 100 * span, boost.moveSpeed, 0.001f);
        Assert.Equal(Tuned("SkillTeamBoost", "coolDown"), boost.coolDownTime);
        Assert.Equal(Tuned("SkillTeamBoost", "effectTime"), boost.effectTime);
    }

    [Fact]
    public void Two_stuns_last_until_the_later_one_ends()
    {
        var player = Blue(-8);
        var seconds = Tuned("PlayerStunAura", "effectTime") / 1000;

        // The second stun starts at 0.6 of the duration and so ends at 1.6. The check at 1.2 falls
        // after the first has ended, and the final one at 1.8 after both.
        for (var stuns = 0; stuns < 2; stuns++)
        {
            player.Auras.AddAura<PlayerStunAura>();
            Run(seconds * 0.6);
            Assert.Equal(1, player.Stuns);
        }

        Run(seconds * 0.6);
        Assert.Equal(0, player.Stuns);
    }
}
