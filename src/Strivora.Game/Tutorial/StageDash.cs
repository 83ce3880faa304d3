/*
 * Runs the dash lesson as a list of steps whose position, Index, decides what counts as progress.
 * OnFrame moves on from the steps that wait for a touch on the guide's wall, for arrival at the
 * target or for the cooldown. The two dash steps, 3 and 5, move on only through UsedDash, which
 * UseDash hooks to the skill's event and OnEnd unhooks. Reordering the steps therefore means
 * changing the index numbers in both methods.
 */
using Strivora.Core.Timing;
using Strivora.Game.Match.Controls;
using Strivora.Game.Match.Players;
using Strivora.Game.Match.Skills;
using Strivora.Game.Match.Skills.Rushes;
using Side = Strivora.Game.Tutorial.Guide.SidePositionType;

namespace Strivora.Game.Tutorial;

/// <summary>The dash lesson: run to a point, dash, watch the cooldown, and dash again.</summary>
internal sealed class StageDash : StageInGame
{
    /// <summary>
    /// The player starts at the origin and the target lies at x = 5, so a straight run ends after
    /// about 4 units.
    /// </summary>
    private const float ArrivalDistance = 1;
    private const double ShownCoolDownMilliseconds = 6000;
    private const double CoolDownSecondsToGoOn = 3;
    private const float SecondsAfterDash = 1;

    public Vector3 target = new(5, 0, 0);
    public SkillButton? dashButton;
    public DashSkillBase? skillDash;

    public StageDash() => steps = Steps.Of(
        (nameof(Init), Init),
        (nameof(GoTarget), GoTarget),
        (nameof(Info), Info),
        (nameof(UseDash), UseDash),
        (nameof(ShowCooldownTime), ShowCooldownTime),
        (nameof(Again), Again),
        (nameof(End), End));

    public override GameButtonType TaughtButton => GameButtonType.Skill2;

    public override string TaughtSkill => "Dash";

    public void Init() => Say(Side.Left, "tutorialLearnDash", wall: true);

    public void GoTarget()
    {
        Say(Side.Right, "tutorialGoTarget");
        CreateTargetPoint(target);
        Stick?.Active();
    }

    public void Info()
    {
        Stick?.DeActive();
        CloseGuidLine();
        Say(Side.Left, "tutorialDashInfo", wall: true);
    }

    public void UseDash()
    {
        Stick?.Active();
        Say(Side.Left, "tutorialUseDash");
        dashButton = FocusOnSkill(GameButtonType.Skill2, 1.5f, 3);
        skillDash = dashButton?.skill as DashSkillBase;
        if (skillDash is not null)
            skillDash.onUsedSkill += UsedDash;
    }

    public void ShowCooldownTime()
    {
        tutorialController.DestroyUIPointer();
        Say(Side.Left, "tutorialShowCooldownTime");
    }

    public void Again() => Say(Side.Left, "tutorialUseDashAgain");

    public void End() => Say(Side.Right, "tutorialDashEnd", wall: true);

    /// <summary>A dash at the steps that ask for one shows a long cooldown, and the lesson goes on a moment later.</summary>
    public void UsedDash(PlayerSkillBase skill)
    {
        // The handler stays hooked from step 3 to the end, so dashes at other steps are ignored
        // here. The pending check keeps a second dash within the delay from queuing another
        // NextStep, which would skip a step.
        if (Index is not (3 or 5) || IsCallPending(nameof(NextStep)))
            return;

        skill.SetCoolDown(ShownCoolDownMilliseconds);
        CallLater(NextStep, SecondsAfterDash, nameof(NextStep));
    }

    protected override void Begin() => CreateMyPlayer(Vector3.Zero);

    protected override void OnEnd()
    {
        if (skillDash is not null)
            skillDash.onUsedSkill -= UsedDash;
        (dashButton, skillDash) = (null, null);
    }

    protected override void OnFrame()
    {
        switch (Index)
        {
            case 0 or 2 or 6 when guide.isTouchedToWall:
                NextStep();
                break;
            case 1 when IsNear(target, ArrivalDistance):
                NextStep();
                break;
            // Step 4 opens about 1 s after the dash set 6 s, so it lasts some 2 s until 3 s
            // remain, or less if the button is released. Without a skill the comparison with null
            // is false, and only the release counts.
            case 4 when Released(GameButtonType.Skill2)
                || skillDash?.coolDownTimer.GetRemaining(TimeType.Second) <= CoolDownSecondsToGoOn:
                NextStep();
                break;
        }
    }
}
