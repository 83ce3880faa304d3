namespace Strivora.Game.Lobby.Actions;

/// <summary>The button for one action.</summary>
internal sealed class ActionButtonDisplay : Component
{
    public required Label buttonText;

    private ActionButton? actionButton;

    public void FillDatas(ActionButton actionButton)
    {
        Node.Active = true;
        this.actionButton = actionButton;
        buttonText.Text = actionButton.buttonText;
    }

    public void ButtonOnClick() => actionButton?.onClickAction();
}
