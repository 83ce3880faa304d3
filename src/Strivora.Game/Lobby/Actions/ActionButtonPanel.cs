/*
 * Opens a popup by copying the page's template under the parent widget, filling it with one button
 * per action and starting its life time. It closes when that time is up, on the back key, when the
 * parent has closed, or through CloseLastOpen, which Open calls first. These ways meet in
 * OnChangedState, which destroys the copy.
 */
using Strivora.Engine.Inputs;
using Strivora.Game.Scenes;
using Strivora.Game.Theme.Parts;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Lobby.Actions;

/// <summary>A short-lived popup of what can be done with a card. At most one is open; the back key closes it.</summary>
internal sealed class ActionButtonPanel : Widget
{
    public required Node buttonsRectTransform;
    public required Node buttonPrefab;

    /// <summary>Seconds.</summary>
    public required float lifeTime;

    private Widget? openedOver;

    public static ActionButtonPanel? lastOpenActionButtonPanel { get => field.OrNull(); private set; }

    public static void Open(Node actionPosition, Widget parent, List<ActionButton> actionButtonDatas)
    {
        CloseLastOpen();
        // Without a template nothing opens, though the earlier popup has already been told to
        // close.
        if (MenuPages.Actions.Widget is not { } template)
            return;

        var popup = template.Node.Copy(parent.Node).Get<ActionButtonPanel>();
        popup.Node.Position = actionPosition.Position;
        popup.CreateButtons(actionButtonDatas);
        popup.openedOver = parent;
        parent.stateChanged += popup.OnParentState;
        popup.Open();
        popup.Close(popup.lifeTime);
        lastOpenActionButtonPanel = popup;
    }

    public static void CloseLastOpen() => lastOpenActionButtonPanel?.Close();

    // Ahead of the page's own back button, which would take the page away from under the popup.
    protected override int StepOrder => KeyShortcut.Order - 1;

    protected override void OnFrame()
    {
        // IsOpen is tested first, so a popup that is not open leaves the key press untaken.
        if (IsOpen && Keyboard.TakePress(Keyboard.Back))
            Close();
    }

    protected override void OnChangedState(WidgetState state)
    {
        // Waits for the end of closing, so that the way out can still be seen.
        if (state == WidgetState.EndClose)
            Node.Destroy();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // A parent that lives on would otherwise keep calling a destroyed popup.
        openedOver?.stateChanged -= OnParentState;
    }

    private void CreateButtons(List<ActionButton> actionButtonDatas)
    {
        foreach (var action in actionButtonDatas)
            buttonPrefab.Copy(buttonsRectTransform).Get<ActionButtonDisplay>().FillDatas(action);
    }

    private void OnParentState(Widget parent)
    {
        if (parent.State == WidgetState.EndClose)
            Close();
    }
}
