/*
 * Builds the node trees of the shared dialogs and wires each to the widget object that runs it.
 * The toast is registered under the key that LineInfo names, the message box sits as a template
 * beside the spinner in the warnings root, and the tooltip is handed out as a page around its
 * template. Each builder passes its texts and nodes into the widget's fields, so a node that is
 * replaced must be replaced there too.
 */
using Strivora.Engine.Animation;
using Strivora.Game.Theme.Parts;
using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Theme;

/// <summary>The look of the dialogs that every scene shares: message box, spinner, toast and tooltip.</summary>
internal static class CommonDialogs
{
    public static void Register(ResourceRegistry resources) => resources.AddObject(LineInfo.ResourceKey, Toast);

    /// <summary>The root "warnings": the spinner, and the message boxes and toasts that appear over it.</summary>
    public static Node Warnings() => Root("warnings", CanvasOrder.Warnings, Spinner(), Node.Template(MessageBox));

    /// <summary>The template "pages/infos", of which every tooltip is a copy.</summary>
    public static Page<PopupInfos> Tooltip()
    {
        var template = Node.Template(TooltipBox);
        return template.AsPage(template.Get<PopupInfos>());
    }

    private static Node TooltipBox()
    {
        var text = Paragraph(size: 19).Tinted(Palette.Ink).MaxWidth(340);
        var box = Row(0, text).Pad(18, 14).On(new PlateShape(Palette.White, 14, Metrics.Outline)).At(Alignment.Center);
        var pointer = Stack().Size(26, 16).On(new PointerShape(Palette.White));
        // With the pivot at the middle of an edge, the pointer's position names that edge and not
        // its centre.
        pointer.Rect.Pivot = new Vector2(0.5f, 0);
        var bubble = Stack(box, pointer).Untouchable();
        return Stack(bubble).Named("infos")
            .AsWidget("infos", new PopupInfos { dataText = text, pointer = pointer, content = box })
            .Entering(Entrance.Pop, bubble);
    }

    private static Node MessageBox()
    {
        // Made before the buttons, because they call its methods.
        var box = new MessageBox { headerText = Headline(size: 32), text = Paragraph(size: 23) };
        // No and Yes span -230 to -10 and 10 to 230 around the centre, a gap of 20. OK spans -120
        // to 120 and would overlap both, so it is an alternative to them; each button is its own
        // widget.
        var buttons = Stack(
            Button("no", box.ButtonNo, Palette.Red).Width(220).At(Alignment.Center, -120).AsWidget("no"),
            Button("yes", box.ButtonYes, Palette.Green).Width(220).At(Alignment.Center, 120).AsWidget("yes"),
            Button("ok", box.ButtonOk, Palette.Green).Width(240).At(Alignment.Center).AsWidget("ok"));

        return Dialog(
            "messageBox",
            box.headerText,
            box,
            Column(30, box.text, buttons.Height(Metrics.ButtonHeight)).Pad(new Padding(10, 14, 10, 0)),
            close: null);
    }

    // It blocks the pages at once but shows late, so that a quick reply causes no flash.
    private static Node Spinner()
    {
        // The curve stays at zero for the first half of the clip: the veil starts to appear at
        // 0.25 s, is half visible at 0.375 s and full at 0.5 s. The widget's open duration must
        // equal the clip's length, hence one constant for both.
        const float fadeSeconds = 0.5f;
        var ball = Icon("ball", 84).At(Alignment.Center, 0, -20);
        var text = Text(size: 26).Wrapping().Size(700, 70).Align(Alignment.Top).At(Alignment.Center, 0, 76);
        var veil = Veil().Add(ball, text);
        var fade = new Clip(fadeSeconds).Fade(veil.Attach(new VisibilityGroup()), Curve.Lines((0, 0), (0.5f, 0), (1, 1)));
        return Stack(veil).Named("waiting").Fill()
            .AsWidget("waiting", new WaitingNormal { text = text, icon = ball })
            .With(new Animator().On("open", fade), new WidgetAnimation { openAnim = "open", openAnimDuration = fadeSeconds });
    }

    /// <summary>
    /// The root fills the screen only to place the line, which alone animates and lets the pointer
    /// through.
    /// </summary>
    private static Node Toast()
    {
        var text = Text(size: 23).Wrapping().MaxWidth(860);
        var line = Row(12, Icon("info", 34), text).Named("Line").Pad(22, 14).Untouchable()
            .On(new PlateShape(Palette.Ink.SetAlpha(0.94f), 26, Metrics.Outline) { OutlineColor = Palette.Gold })
            .At(Alignment.Top, 0, 120);
        return Stack(line).Named("Toast").Fill().With(new ToastPlacement { line = line })
            .AsWidget("lineInfo", new LineInfo { messageText = text })
            .Entering(Entrance.Rise, line);
    }
}
