using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Lobby.Actions;

/// <summary>The template of the popups of actions: a column of buttons that hangs from a point.</summary>
internal static class ActionsLayout
{
    // Long enough to read three choices in either language before the popup gives up by itself.
    private const float LifeSeconds = 5;

    public static Page<ActionButtonPanel> Build()
    {
        var template = Node.Template(Popup);
        return template.AsPage(template.Get<ActionButtonPanel>());
    }

    private static Node Popup()
    {
        var buttonPrefab = Node.Template(ActionRow).Inactive();
        var tail = Stack().Size(24, 14).On(new PointerShape(Palette.DeepPanel)).CenteredAt(Alignment.Top, 0, -7);
        tail.LocalAngles = new Vector3(0, 0, 180);
        var buttons = Column(8, tail, buttonPrefab).Pad(10).OnPanel(Palette.DeepPanel).Width(200).At(Alignment.Top);
        var panel = new ActionButtonPanel { buttonsRectTransform = buttons, buttonPrefab = buttonPrefab, lifeTime = LifeSeconds };
        return Stack(buttons).Size(1).AsWidget("actions", panel).Entering(Entrance.Pop, buttons);
    }

    private static Node ActionRow()
    {
        var display = new ActionButtonDisplay { buttonText = Text(size: 20).Grow() };
        return Button(Palette.Button, display.ButtonOnClick, display.buttonText).Named("Action").Height(48)
            .Pad(new Padding(8, 0, 8, ButtonShape.Lip(48))).Node.With(display);
    }
}
