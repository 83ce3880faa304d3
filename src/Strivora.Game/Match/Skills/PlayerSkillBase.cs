using Strivora.Core.Timing;
using Strivora.Game.Match.Bots;
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Players;

namespace Strivora.Game.Match.Skills;

/// <summary>What all skills share: a button, a cooldown on the shared clock, and a counter that blocks them.</summary>
internal abstract class PlayerSkillBase : Component
{
    private const float NoSkillTimeCoolDown = 500;

    public readonly TimerPro coolDownTimer = new();
    public GameButtonType ButtonType;

    /// <summary>The name that the skill was added under, which is also the key of its text and its icon.</summary>
    public string skillName = "";

    private byte blockValue;

    /// <summary>The kind of aim that a skill takes.</summary>
    public enum JoystickTypes
    {
        none,
        ball,
        skill,
    }

    public PlayerBase player => field ??= Node.Get<PlayerBase>();

    public bool IsBlock => blockValue != 0;

    public bool IsCoolDown => coolDownTimer.GetRemaining(TimeType.Milisecond) != 0;

    /// <summary>The skill's reach from the player's surface, shown as a ring while its button is held.</summary>
    public virtual float Range => 0;

    public virtual bool Usable => !IsCoolDown && !IsBlock && player.match.IsPlayMatch;

    public virtual bool IsCancel => player.inputs.GetButtonCancel(ButtonType);

    public virtual JoystickTypes JoystickType => JoystickTypes.none;

    /// <summary>The cooldown in milliseconds, before the player's stats shorten it.</summary>
    public virtual float CoolDownTime => 0;

    public float CalculatedCoolDownTime =>
        player.noSkillTime ? NoSkillTimeCoolDown : CoolDownTime - CoolDownTime * player.capality / 100;

    protected override int StepOrder => MatchStep.Skills;

    protected bool IsReleased => player.inputs.GetButtonUp(ButtonType);

    /// <summary>Starts the cooldown, unless one is running.</summary>
    public virtual void SkillUsed()
    {
        if (!IsCoolDown)
            SetCoolDown();
    }

    /// <summary>Ends whatever the skill is doing to the player.</summary>
    public virtual void Stop() { }

    public void SetCoolDown() => coolDownTimer.Set(TimeType.Milisecond, CalculatedCoolDownTime).Start();

    /// <summary>Starts a cooldown of the full length with only some milliseconds of it left.</summary>
    public void SetCoolDown(double remainingTime)
    {
        SetCoolDown();
        coolDownTimer.Update(TimeType.Milisecond, remainingTime);
    }

    public void ResetTime() => coolDownTimer.Update(TimeType.Milisecond, 0);

    public void SetBlock() => blockValue++;

    public void SetUnBlock()
    {
        if (IsBlock)
            blockValue--;
    }

    /// <summary>The rule by which bots use this skill, or none if they never do.</summary>
    public virtual BotSkillOption? GetBotOption() => null;

    protected override void OnCreate() => FillInfo();

    /// <summary>Runs when the skill has been added, before it has its name and its button.</summary>
    protected virtual void FillInfo() { }

    protected override void OnFrame()
    {
        UpdateInputControl();
        UpdateCoolDown();
    }

    /// <summary>Reads the skill's button. Most skills fire when it is released.</summary>
    protected virtual void UpdateInputControl()
    {
        if (IsReleased && Usable)
            SkillUsed();
    }

    protected virtual void CoolDownCompleted() { }

    private void UpdateCoolDown()
    {
        if (coolDownTimer.Done(true))
            CoolDownCompleted();
    }
}
