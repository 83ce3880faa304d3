using Strivora.Engine.Maths;
using Strivora.Engine.Physics;
using Strivora.Game.Match.Balls;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Players;
using Strivora.Game.Match.Skills;
using Strivora.Model.Matches;
using Strivora.Testing.Matches;

namespace Strivora.Game.Tests.Match;

/// <summary>The base of tests that play on a bare pitch, with the ball at rest on the centre spot.</summary>
public abstract class OnThePitch : IDisposable
{
    private protected readonly BareMatch bare = new();

    private protected UnseenMatch match => bare.Match;

    private protected Ball ball => bare.Ball;

    private protected float GoalLine => bare.Pitch.FrameWidth / 2;

    public void Dispose()
    {
        bare.Dispose();
        GC.SuppressFinalize(this);
    }

    private protected static float Tuned(string table, string column) => MatchTables.Row(table).GetValue(column);

    private protected static float SpeedOf(MatchObject body) => body.Node.Get<Body>().Velocity.Length();

    private protected static void Place(MatchObject body, float x, float z) =>
        body.Position = new Vector3(x, body.Radius, z);

    /// <summary>Gives a player the skill on a new button, beside his character's own.</summary>
    private protected static PlayerSkillBase Teach(Player player, string skill) =>
        player.skillController.AddSkill(skill) ?? throw new ArgumentException(skill);

    private protected static PlayerSkillBase SkillOf(Player player, string skill) =>
        player.skillController.skills.Find(owned => owned.skillName == skill) ?? Teach(player, skill);

    private protected Player Blue(float x, float z = 0, string character = "Default") =>
        Add(TeamType.Blue, x, z, character);

    private protected Player Red(float x, float z = 0, string character = "Default") =>
        Add(TeamType.Red, x, z, character);

    /// <summary>Starts play without the count-down, and leaves everybody where he stands.</summary>
    private protected void KickOff()
    {
        match.mvpManager = new MvpManager(match);
        match.ChangeState(MatchBase.State.Started);
        Run(0.1);
    }

    private protected void Run(double seconds) => bare.Host.Run(seconds);

    private protected void RunUntil(Func<bool> condition, double seconds = 10) =>
        bare.Host.RunUntil(condition, seconds);

    /// <summary>Turns a standing player towards a direction.</summary>
    private protected void Face(Player player, float x, float z)
    {
        player.inputs.SetJoystickDirection(new Vector2(x, z));
        player.isGhost = false;
        Run(0.05);
        player.inputs.SetJoystickDirection(Vector2.Zero);
        Run(0.05);
        player.isGhost = true;
    }

    /// <summary>Puts the ball at a standing player's feet, on the side that he then faces.</summary>
    private protected void Give(Player player, float x = 1, float z = 0)
    {
        Face(player, x, z);
        ball.Position = (player.Position + new Vector3(x, 0, z).Normalised()) with { Y = ball.Radius };
        ball.AddOwner(player);
        Run(0.3);
    }

    /// <summary>Presses and releases a skill's button, and runs the frame in which the skill sees it.</summary>
    private protected PlayerSkillBase Tap(Player player, string skillName)
    {
        var skill = SkillOf(player, skillName);
        player.inputs.SetButtonDown(skill.ButtonType);
        player.inputs.SetButtonUp(skill.ButtonType);
        bare.Host.Step();
        return skill;
    }

    /// <summary>Drops the ball into the net that a team attacks.</summary>
    private protected void Score(TeamType team)
    {
        RunUntil(() => match.enableGoal);
        Place(ball, team == TeamType.Blue ? GoalLine + 1 : -GoalLine - 1, 0);
        Run(0.05);
    }

    private Player Add(TeamType team, float x, float z, string character)
    {
        var player = bare.Add(team, character);
        Place(player, x, z);
        return player;
    }
}
