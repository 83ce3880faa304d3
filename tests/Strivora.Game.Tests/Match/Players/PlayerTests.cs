/*
 * Covers what a player takes from input, tables and control changes, using the bare match of
 * OnThePitch. Button and skill tests look at one player, while the control tests set up several,
 * give one the ball or move it, and then check who Player.current is. A control change has to move
 * the user's state to the new player and end a charge in progress, so those tests first prove that
 * the charge exists.
 */
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Players;
using Strivora.Game.Match.Skills.Shots;
using Strivora.Model.Content;
using Strivora.Model.Matches;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Tests.Match.Players;

public sealed class PlayerTests : OnThePitch
{
    [Fact]
    public void A_tap_is_seen_in_the_next_frame_alone_and_never_as_held()
    {
        const GameButtonType button = GameButtonType.Skill4;
        var inputs = Blue(-5).inputs;
        inputs.SetButtonDown(button);
        inputs.SetButtonUp(button);

        // Each pass checks before it steps: nothing in the frame of the tap, both edges in the
        // next, and nothing again in the one after.
        foreach (var isSeen in new[] { false, true, false })
        {
            Assert.Equal((isSeen, isSeen), (inputs.GetButtonDown(button), inputs.GetButtonUp(button)));
            Assert.False(inputs.GetButton(button));
            bare.Host.Step();
        }
    }

    [Fact]
    public void Stats_come_from_the_character_and_its_level()
    {
        var character = GameData.Tables.Characters["Grenlo"];
        var upgrade = MatchTables.Row("CharacterUpgradeStats", 6);
        // Level 7 is matched with upgrade row 6. The summed speed is a percentage of the way from
        // slowest to fastest, so a sum of 50 would land halfway.
        var share = (character.moveSpeed + upgrade.GetValue<int>("moveSpeed")) / 100f;

        var player = bare.Add(TeamType.Red, "Grenlo", level: 7);

        var (slowest, fastest) =
            (Tuned("CharacterFixedValues", "moveSpeedMin"), Tuned("CharacterFixedValues", "moveSpeedMax"));
        Assert.Equal(float.Lerp(slowest, fastest, share), player.maxSpeed, 0.001f);
        Assert.Equal(character.capality + upgrade.GetValue<int>("capality"), player.capality);
        Assert.Equal(
            [character.skill1, character.skill2, character.skill3],
            player.skillController.skills.Select(skill => skill.skillName));
    }

    [Fact]
    public void A_name_that_is_no_skill_is_logged_and_takes_no_button()
    {
        bare.Host.ExpectError("There is no skill");

        // The name belongs to an existing .NET type, so being a type is not enough to be accepted
        // as a skill.
        Assert.Null(Blue(0, 5).skillController.AddSkill("System.IO.File"));
    }

    [Fact]
    public void A_team_boost_without_its_table_is_logged_and_takes_no_button()
    {
        bare.Host.ExpectError("cannot be tuned");
        QorDB.Require(DatabaseNames.GameData).DeleteTable("SkillTeamBoost");
        var player = Blue(0, 5);
        var skills = player.skillController.skills.Count;

        Assert.Null(player.skillController.AddSkill("TeamBoost"));
        // The count shows that the refused skill was not left behind in the list.
        Assert.Equal(skills, player.skillController.skills.Count);
    }

    [Fact]
    public void A_switch_goes_to_the_bot_nearest_the_ball_and_cancels_what_the_old_player_held()
    {
        // Give puts the ball near (-7, 0), about 6 from near and 17 from far. The Red bot at (-5,
        // -5) is closer still, so the switch must also pass over opponents.
        var (user, far, near) = (Blue(-8, 0, "Grenlo"), Blue(8, 8), Blue(-8, 6));
        Red(-5, -5).IsBot = far.IsBot = near.IsBot = true;
        // Freezing comes after all four are added, since it reaches only the players already in
        // the list, and it keeps their distances as placed.
        match.players.ForEach(player => player.botController.freezeMode = true);
        user.SetCurrent();
        user.noSkillTime = true;
        KickOff();
        Give(user);
        SkillOf(near, "Dash").SetCoolDown();
        var rocket = (RocketShootSkill)SkillOf(user, "RocketShoot");
        // The button is pressed without a release, so the skill is still charging when control
        // moves.
        user.inputs.SetButtonDown(rocket.ButtonType);
        Run(0.1);
        Assert.True(rocket.isFilled);

        Tap(user, "PlayerSwitch");
        Run(0.1);

        Assert.Same(near, Player.current);
        Assert.Equal((true, false, false), (user.IsBot, user.isMinePlayer, user.noSkillTime));
        Assert.Equal((false, true, true), (near.IsBot, near.isMinePlayer, near.noSkillTime));
        Assert.False(SkillOf(near, "Dash").IsCoolDown);
        Assert.False(rocket.isFilled || user.inputs.GetButton(rocket.ButtonType));
        Assert.Empty(ball.Auras.auras);
    }

    [Fact]
    public void Taking_over_a_bot_that_charges_a_rocket_shot_inherits_neither_its_button_nor_its_charge()
    {
        var (user, bot) = (Blue(-8, 6), Blue(-8, 0, "Grenlo"));
        bot.IsBot = true;
        match.players.ForEach(player => player.botController.freezeMode = true);
        user.SetCurrent();
        KickOff();
        Give(bot);
        var rocket = (RocketShootSkill)SkillOf(bot, "RocketShoot");
        bot.inputs.SetButtonDown(rocket.ButtonType);
        Run(0.1);
        Assert.True(rocket.isFilled);

        // Control is taken directly here, and the charge belongs to the player who gains it rather
        // than the one who loses it.
        bot.SetCurrent();
        Run(0.1);

        Assert.Same(bot, Player.current);
        Assert.False(rocket.isFilled || bot.inputs.GetButton(rocket.ButtonType));
        Assert.Empty(ball.Auras.auras);
    }

    [Fact]
    public void In_team_mode_control_follows_the_ball_among_the_blue_players()
    {
        var (left, right) = (Blue(-8), Blue(8));
        Red(3);
        match.teamMode = true;

        foreach (var nearest in new[] { right, left })
        {
            // A quarter of 8 puts the ball at x = 2, 6 from the right player and 10 from the left.
            // Red at 3 is nearer in both passes but must not be chosen.
            Place(ball, nearest.Position.X / 4, 0);
            Run(0.25);
            Assert.Same(nearest, Player.current);
        }
    }
}
