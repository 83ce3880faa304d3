/*
 * Pointer events and polled keys lead to the same press and release, which pass the slot's state
 * to the current player's inputs and graphics and show or hide the cancel zone. The holder field
 * records what made the press, so that letting go of the pointer does not end a hold by key, or
 * the reverse. Buttons enter themselves in a shared dictionary by type, and a release looks
 * through it before hiding the zone. Until FillDatas binds a skill, presses are ignored and no
 * cooldown is drawn.
 */
using Strivora.Core.Timing;
using Strivora.Engine.Inputs;
using Strivora.Game.Match.Players;
using Strivora.Game.Match.Skills;
using Strivora.Toolkit.Controls;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Motions;
using Strivora.Toolkit.Texts;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Match.Controls;

/// <summary>
/// Presses and releases one skill slot of whichever player is controlled at that moment, by the pointer or by a key,
/// and shows the cooldown of the skill bound to it.
/// </summary>
internal sealed class SkillButton : Joystick
{
    private static readonly Global<Dictionary<GameButtonType, SkillButton>> Living = new(() => []);

    public required GameButtonType buttonType;
    public required Key TestKeyCode;

    /// <summary>Another key that does the same.</summary>
    public Key secondKey;

    public required Graphic pressImage;
    public required Image progressImage;
    public required Image skillIconImage;
    public required Graphic flashImage;
    public required Label remainingTimeText;
    public required Label skillNameText;
    public required AlphaMotion flashAlphaMotion;
    public required Widget blockWidget;

    private Holder holder;
    private bool isCoolDown;
    /// <summary>
    /// The number last compared with the label's, so that the text is rebuilt only when the rounded
    /// value changes.
    /// </summary>
    private double shownSeconds;

    private enum Holder { None, Pointer, Key }

    public static IReadOnlyDictionary<GameButtonType, SkillButton> buttons => Living.Value;

    public PlayerSkillBase? skill { get => field.OrNull(); private set; }

    public Widget selfWidget => field ??= Node.Get<Widget>();

    /// <summary>The seconds until the bound skill is ready.</summary>
    public double CoolDown => skill?.coolDownTimer.GetRemaining(TimeType.Second) ?? 0;

    private Graphic backgroundImage => field ??= background.Get<Graphic>();

    public void FillDatas(PlayerSkillBase bound)
    {
        skill = bound;
        skillNameText.Text = Language.Has(bound.skillName) ? Language.Translate(bound.skillName) : bound.skillName;
        skillIconImage.OverrideSprite = Resources.Find<Sprite>($"Skills/{bound.player.team}/{bound.skillName}");

        // Skills are not aimed by dragging.
        disable = true;
    }

    public override void OnPress(PointerEvent pointer) => Press(Holder.Pointer);

    public override void OnRelease(PointerEvent pointer)
    {
        // After the Back key has cancelled a pointer hold, the holder is None, so lifting the
        // pointer sends the player nothing more.
        if (holder == Holder.Pointer)
            Release(cancels: SkillCancelButton.Enter);
    }

    protected override void OnCreate()
    {
        Living.Value[buttonType] = this;
        flashImage.RenderAlpha = 0;
        pressImage.Enabled = false;
        backgroundImage.Enabled = false;
        progressImage.Node.Active = false;
    }

    protected override void OnFrame()
    {
        FollowKeys();
        if (skill is not { } bound)
            return;

        ShowCoolDown(bound);
        if (bound.IsBlock)
            blockWidget.Open();
        else
            blockWidget.Close();
    }

    protected override void OnDestroyed()
    {
        // A newer button of the same type may have replaced this one's entry, which must then
        // stay.
        if (buttons.GetValueOrDefault(buttonType) == this)
            Living.Value.Remove(buttonType);
    }

    private void FollowKeys()
    {
        if ((Keyboard.WentDown(TestKeyCode) || Keyboard.WentDown(secondKey)) && PointerInput.Reaches(Node))
            Press(Holder.Key);

        // Back cancels a hold of either kind, and is not asked for while the button is idle. A key
        // hold ends only when both keys are up.
        if (holder != Holder.None && Keyboard.TakePress(Keyboard.Back))
            Release(cancels: true);
        else if (holder == Holder.Key && !Keyboard.IsHeld(TestKeyCode) && !Keyboard.IsHeld(secondKey))
            Release(cancels: false);
    }

    private void Press(Holder by)
    {
        // The first press wins until it is released. Leaving before any field is set means that a
        // missing skill or player leaves no half-made hold.
        if (holder != Holder.None || skill is not { } bound || Player.current is not { } player)
            return;

        holder = by;
        pressImage.Enabled = true;
        player.graphics?.SkillHold(true, bound);
        player.inputs.SetButtonDown(buttonType);
        SkillCancelButton.Show(true);
    }

    private void Release(bool cancels)
    {
        // The hold is cleared before the player is looked up, so a player who has gone since the
        // press cannot leave the button stuck.
        holder = Holder.None;
        pressImage.Enabled = false;
        // Hiding the zone also resets Enter, so OnRelease has to read Enter before this point, as
        // it does by passing it as an argument.
        if (Living.Value.Values.All(static button => button.holder == Holder.None))
            SkillCancelButton.Show(false);
        if (skill is not { } bound || Player.current is not { } player)
            return;

        player.graphics?.SkillHold(false, bound);
        if (cancels)
            player.inputs.SetButtonCancel(buttonType);
        else
            player.inputs.SetButtonUp(buttonType);
    }

    private void ShowCoolDown(PlayerSkillBase bound)
    {
        var left = CoolDown;
        // isCoolDown still holds the last frame's value here, so the flash starts once, on the
        // frame that finds the time used up.
        if (isCoolDown && left <= 0)
        {
            flashAlphaMotion.Stop();
            flashAlphaMotion.Play();
        }

        progressImage.Node.Active = isCoolDown = left > 0;
        if (!isCoolDown)
            return;

        progressImage.FillAmount = 1 - bound.coolDownTimer.Progress;
        // Whole seconds from 1 upwards, tenths below: 3.5 becomes 4 and is passed on as 40, 0.44
        // becomes 0.4 and is passed on as 4. The product is rounded again because the cast to int
        // truncates.
        var rounded = Math.Round(left, left < 1 ? 1 : 0, MidpointRounding.AwayFromZero);
        if (rounded != shownSeconds)
            remainingTimeText.Text = NumberTexts.OfTenths((int)Math.Round(rounded * 10));
        shownSeconds = rounded;
    }
}
