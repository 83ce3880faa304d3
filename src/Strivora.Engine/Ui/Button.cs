namespace Strivora.Engine.Ui;

/// <summary>Reports a click on any graphic of its subtree that takes touches.</summary>
public class Button : Control, IClickHandler
{
    public Button(Action? clicked = null) => Clicked = clicked;

    public event Action? Clicked;

    /// <summary>Does what a click does: for the key that stands for the button.</summary>
    public void Click()
    {
        if (Interactable)
            Clicked?.Invoke();
    }

    public void OnClick(PointerEvent pointer) => Click();
}
