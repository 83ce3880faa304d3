/*
 * Holds one player's steering: the frame stamps of button events, the held marks and the stick
 * directions. The setters write a stamp and the getters compare it with the current frame, so
 * nothing has to be cleared between frames. The setters are virtual, which lets a subclass pass a
 * change on as well.
 */
using Strivora.Game.Match.Flow;

namespace Strivora.Game.Match.Players;

/// <summary>
/// The one way to steer a player, for the user and for bots. A press, release or cancel is seen during the whole of
/// the next frame and never again; the held marks and the sticks change at once.
/// </summary>
internal abstract class PlayerInputsBase : Component
{
    private const int ButtonCount = (int)GameButtonType.Skill4 + 1;

    public readonly JoystickDirection moveJoystick = new();

    private readonly int[] downButtons = new int[ButtonCount];
    private readonly int[] upButtons = new int[ButtonCount];
    private readonly int[] cancelButtons = new int[ButtonCount];
    private readonly bool[] pressButtons = new bool[ButtonCount];
    /// <summary>
    /// There are four sticks whatever ButtonCount is, so GetButtonJoystick throws for a button
    /// value above 3.
    /// </summary>
    private readonly JoystickDirection[] buttonJoysticks = [new(), new(), new(), new()];

    protected override int StepOrder => MatchStep.Inputs;

    public virtual void SetButtonDown(GameButtonType button) => Latch(downButtons, button, isHeld: true);

    public virtual void SetButtonUp(GameButtonType button) => Latch(upButtons, button, isHeld: false);

    public virtual void SetButtonCancel(GameButtonType button) => Latch(cancelButtons, button, isHeld: false);

    public virtual void SetJoystickDirection(Vector2 direction) => moveJoystick.value = direction;

    public virtual void SetButtonJoystick(GameButtonType button, Vector2 direction) =>
        GetButtonJoystick(button).value = direction;

    public bool GetButtonDown(GameButtonType button) => downButtons[(int)button] == GameTime.Frame;

    public bool GetButtonUp(GameButtonType button) => upButtons[(int)button] == GameTime.Frame;

    public bool GetButtonCancel(GameButtonType button) => cancelButtons[(int)button] == GameTime.Frame;

    public bool GetButton(GameButtonType button) => pressButtons[(int)button];

    public JoystickDirection GetButtonJoystick(GameButtonType button) => buttonJoysticks[(int)button];

    public void CancelHeldButtons()
    {
        for (var button = GameButtonType.Skill1; button <= GameButtonType.Skill4; button++)
        {
            // This goes through the virtual setter, so the override in PlayerInputs can send the
            // cancel too. A button that is not held gets no cancel stamp.
            if (GetButton(button))
                SetButtonCancel(button);
        }
    }

    private void Latch(int[] stamps, GameButtonType button, bool isHeld)
    {
        pressButtons[(int)button] = isHeld;
        // A press in frame 100 stamps 101: GetButtonDown is true throughout 101 and false from 102
        // on. A press and a release in the same frame both show in 101, with the held mark already
        // false.
        stamps[(int)button] = GameTime.Frame + 1;
    }
}
