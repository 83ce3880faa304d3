/*
 * Plays ten seeded matches in which random players press, release and cancel random buttons, then
 * checks that nothing temporary survives. The top speeds are noted before play, Mash makes one
 * random input per move, and the match is stepped between moves. At the end the held buttons are
 * cancelled, the match is ended and time runs on before players and ball are examined.
 */
using Strivora.Engine.Maths;
using Strivora.Game.Match.Balls;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Pitch;
using Strivora.Game.Match.Players;
using Strivora.Game.Match.Skills;
using Strivora.Testing.Matches;

namespace Strivora.Game.Tests.Match.Skills;

public sealed class ButtonMashingTests
{
    [Fact]
    public void No_mix_of_skills_presses_and_cancels_leaves_anything_behind()
    {
        for (var seed = 1; seed <= 10; seed++)
        {
            using var bare = new BareMatch(seed);
            var match = bare.Match;
            var extraSkills = SkillCatalogue.Names.Except(["PlayerSwitch"]).ToList();
            match.config.targetGoal = 0;
            bare.AddBots(blueLevel: 5, redLevel: 5);
            // Runs before AddSkill and PrepareMatch. The last flag depends on the seed: false for
            // odd seeds, true for even ones, so five matches run each way.
            foreach (var player in match.players.Cast<Player>())
            {
                (player.IsBot, player.isGhost, player.noSkillTime) = (false, true, seed % 2 == 0);
                player.skillController.AddSkill(Chance.Pick(extraSkills));
            }

            // Kept in the order of match.players, because Zip later pairs speeds with players by
            // position.
            var topSpeeds = match.players.ConvertAll(player => player.maxSpeed);
            match.PrepareMatch();
            for (var moves = 0; moves < 1000; moves++)
            {
                Mash(Chance.Pick(match.players), bare.Ball);
                bare.Host.Step(2);
            }

            match.players.ForEach(player => player.inputs.CancelHeldButtons());
            match.ChangeState(MatchBase.State.Ended);
            bare.Host.Run(8);

            Assert.All(match.players.Zip(topSpeeds), pair =>
            {
                var (player, topSpeed) = pair;
                // The seed stands on both sides, so it cannot fail the comparison but shows in the
                // message which match to replay.
                Assert.Equal((seed, 0, 0, 0), (seed, player.Stuns, player.Immunity, player.move.MoveBlock));
                Assert.Equal(topSpeed, player.maxSpeed, 0.01f);
                Assert.Equal(0.5f, player.Position.Y, 0.05f);
            });
            Assert.Empty(bare.Ball.Auras.auras);
            Assert.InRange(bare.Ball.Position.Y, 0, 5);
        }
    }

    private static void Mash(PlayerBase player, BallBase ball)
    {
        var button = (GameButtonType)Chance.Range(0, 4);
        player.inputs.SetJoystickDirection(
            PitchMath.Rotate(ball.Position - player.Position, Chance.Range(-40f, 40f)).ToStick());
        // A button that is up can only be pressed; one that is down is either cancelled or
        // released.
        if (!player.inputs.GetButton(button))
            player.inputs.SetButtonDown(button);
        else if (Chance.Range(0, 5) == 0)
            player.inputs.SetButtonCancel(button);
        else
            player.inputs.SetButtonUp(button);
    }
}
