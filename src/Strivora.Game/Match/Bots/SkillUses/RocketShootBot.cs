using Strivora.Game.Match.Skills.Shots;

namespace Strivora.Game.Match.Bots.SkillUses;

/// <summary>Charges a rocket shot from afar when no enemy is near, holding the button over several decisions.</summary>
internal sealed class RocketShootBot : BotSkillOption
{
    private const int Score = 70;
    private const float MinGoalDistance = 15;
    private const int RoomToCharge = 5;

    private readonly RocketShootSkillBase rocketSkillBase;

    public RocketShootBot(RocketShootSkillBase rocketSkillBase)
        : base(rocketSkillBase)
    {
        this.rocketSkillBase = rocketSkillBase;
        nodes.Add(Check);
    }

    public override void Do()
    {
        // The button itself tells whether the charge goes on: a hand-over of control cancels it.
        if (!Bot.inputs.GetButton(skillBase.ButtonType))
        {
            Bot.inputs.SetButtonDown(skillBase.ButtonType);
        }
        else if (rocketSkillBase.Progress >= 1 || !CheckHasBall())
        {
            Bot.inputs.SetButtonUp(skillBase.ButtonType);
            OnDone();
        }
    }

    private int Check()
    {
        var isRunningAtGoal = CheckHasBall() && Movement == BotController.MovementOption.GoForward;
        return isRunningAtGoal && GoalDistance >= MinGoalDistance && GetNearEnemyCount(RoomToCharge) == 0 ? Score : 0;
    }
}
