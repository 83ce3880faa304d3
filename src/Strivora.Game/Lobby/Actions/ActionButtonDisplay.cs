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

    /// <summary>A choice made is the end of its popup.</summary>
    public void ButtonOnClick()
    {
        ActionButtonPanel.CloseLastOpen();
        actionButton?.onClickAction();
    }
}
