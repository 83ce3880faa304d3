/*
 * Grades the threat around a bot with the ball by the enemies inside the skill's radius. Two or
 * more score highest, a lone fast chaser comes next, and any other lone enemy counts only near the
 * target goal.
 */
using Strivora.Game.Match.Players;
using Strivora.Game.Match.Skills.Fields;

namespace Strivora.Game.Match.Bots.SkillUses;

/// <summary>Stuns the enemies who close in on the bot while it has the ball.</summary>
internal sealed class MagnetBot : BotSkillOption
{
    private const int CrowdScore = 70;
    private const int ChaserScore = 50;
    private const int NearGoalScore = 30;
    private const float ChaserSpeed = 3;
    private const float ChaserShareOfRadius = 0.6f;
    private const float NearGoalDistance = 15;

    private readonly MagnetSkill magnetSkill;

    public MagnetBot(MagnetSkill magnetSkill)
        : base(magnetSkill)
    {
        this.magnetSkill = magnetSkill;
        nodes.Add(Check);
    }

    private int Check()
    {
        if (!CheckHasBall())
            return 0;

        PlayerBase? inReach = null;
        foreach (var enemy in Enemies)
        {
            if (enemy.DistanceTo(Bot) > magnetSkill.MagnetRadius)
                continue;
            // A second enemy in reach settles the score, so after the loop inReach is the only
            // one, or null.
            if (inReach is not null)
                return CrowdScore;
            inReach = enemy;
        }

        if (inReach is null)
            return 0;
        // With a radius of 5, a lone enemy must be nearer than 3 and move faster than 3.
        if (inReach.move.mRigidbody.Velocity.Length() > ChaserSpeed
            && inReach.DistanceTo(Bot) < magnetSkill.MagnetRadius * ChaserShareOfRadius)
        {
            return ChaserScore;
        }

        return GoalDistance < NearGoalDistance ? NearGoalScore : 0;
    }
}
