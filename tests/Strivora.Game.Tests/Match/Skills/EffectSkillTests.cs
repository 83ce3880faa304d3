using Strivora.Engine.Timing;
using Strivora.Game.Match.Players;
using Strivora.Game.Match.Skills;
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
        Tap(player, "Dash");
        RunUntil(() => dash.Usable);

        Assert.Equal(0.8 * Tuned("SkillDash", "coolDown") / 1000, GameTime.Now - usedAt, 0.02);
        Assert.Equal(1, uses);
    }

    [Fact]
    public void Reset_times_works_only_while_another_skill_cools_down()
    {
        var player = Blue(-8);
        KickOff();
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
        var power = players[0].shootPower;

        Tap(players[0], skill);
        Run(1);
        Assert.Equal([boostsUser, boostsMate, false], players.Select(player => player.shootPower > power));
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
        near.inputs.SetJoystickDirection(Vector2.UnitY);
        Run(0.5);

        Assert.True((near.Position.X - 4.5f) * outward > 2);
        Assert.Equal(3, near.Position.Z, 0.1f);
        Assert.Equal([0, 0, 1, 0], match.players.Select(player => player.Stuns));
        Assert.Equal((-2, -6), (mate.Position.X, far.Position.Z));
        RunUntil(() => near.Position.Z > 4, seconds: 2);
    }

    [Fact]
    public void A_magnet_without_its_table_falls_back_silently()
    {
        QorDB.Require(DatabaseNames.GameData).DeleteTable("SkillMagnet");

        var magnet = (MagnetSkill)Teach(Blue(-8), "Magnet");

        Assert.Equal((15000, 6, 12), (magnet.CoolDownTime, magnet.MagnetRadius, magnet.PullForce));
    }

    [Fact]
    public void Two_stuns_last_until_the_later_one_ends()
    {
        var player = Blue(-8);
        var seconds = Tuned("PlayerStunAura", "effectTime") / 1000;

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
