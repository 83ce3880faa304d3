namespace Strivora.Game.Lobby.Actions;

/// <summary>Closes the popup of actions when the list beside this component scrolls from under it.</summary>
internal sealed class ActionButtonClose : Component
{
    private const float NoticedScroll = 0.006f;

    private float oldScrollRect;

    public void ActionButtonCloseMethod(float scrollRect)
    {
        if (Math.Abs(scrollRect - oldScrollRect) <= NoticedScroll)
            return;

        oldScrollRect = scrollRect;
        ActionButtonPanel.CloseLastOpen();
    }

    protected override void OnCreate() => Node.Get<ScrollView>().PositionChanged += ActionButtonCloseMethod;
}
