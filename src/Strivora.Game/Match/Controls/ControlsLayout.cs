/*
 * Builds the nodes of the touch controls and hands them to the components that run them. Stick
 * gives its parts to a PlayerMoveJoystick, and SkillButtons makes three buttons through Skill,
 * each with its own SkillButton component, and ties them to one group widget. CancelZone stands
 * apart, with its own SkillCancelButton. Positions are measured from the bottom corners of the
 * screen, while the parts of a skill button mostly scale with its size.
 */
using Strivora.Engine.Inputs;
using Strivora.Game.Match.Players;
using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Motions;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Match.Controls;

/// <summary>The stick at the bottom left, and the skill buttons with their cancel zone at the bottom right.</summary>
internal static class ControlsLayout
{
    private const float StickSize = 164;

    public static Page<Widget> Stick()
    {
        // Only a picture of the thumb's place: the touches are taken by the TouchArea on the large
        // outer node.
        var knob = Stack().Named("Knob").Size(72).On(new ButtonShape(Palette.White, PlateShape.Round))
            .At(Alignment.Center).With(new VisibilityGroup { Opacity = 0.8f });
        // Fills the base and carries the arrow at its top edge, so that turning this node about
        // its centre takes the arrow around the rim.
        var pointer = Stack().Named("Direction").Fill();
        var arrow = pointer.AddChild(Icon("up", 34).Named("Image - direction").At(Alignment.Top, 0, -30)).Get<Image>();
        var keys = Row(4, "WASD".Select(letter => KeyCap(letter.ToString()))).At(Alignment.Bottom, 0, -36);
        var well = new PlateShape(Palette.Ink.SetAlpha(0.28f), PlateShape.Round, Metrics.Outline)
        {
            OutlineColor = Palette.White.SetAlpha(0.55f),
        };
        // Half the size is added because the position is that of the centre: 50 + 82 = 132 across
        // and 52 + 82 = 134 up, which leaves margins of 50 and 52 to the screen's edges.
        var background = Stack(pointer, knob, keys).Named("Base").Size(StickSize).On(well)
            .CenteredAt(Alignment.BottomLeft, 50 + (StickSize / 2), 52 + (StickSize / 2));

        // The base jumps to a press anywhere in this corner of the screen.
        return Stack(background).Named("joystick").Size(420, 330).At(Alignment.BottomLeft).AsWidget("joystick").With(
            new TouchArea(),
            new PlayerMoveJoystick
            {
                center = knob,
                background = background,
                directionTransform = pointer,
                directionForwardImage = arrow,
                autoPosition = true,
                setDefaultPosition = true,
            }).AsPage();
    }

    public static Page<Widget> SkillButtons()
    {
        // The centres are chosen so that all three stand on one line, 42 above the bottom: 106 -
        // 128 / 2 and 89 - 94 / 2. The gaps between them are about equal, 142 - 64 - 47 = 31 and
        // 124 - 94 = 30. A new size needs a new centre to keep this.
        SkillButton[] buttons =
        [
            Skill(GameButtonType.Skill1, Key.J, Palette.Gold, size: 128).CenteredAt(Alignment.BottomRight, 98, 106),
            Skill(GameButtonType.Skill2, Key.K, Palette.Button, size: 94).CenteredAt(Alignment.BottomRight, 240, 89),
            Skill(GameButtonType.Skill3, Key.L, Palette.Button, size: 94).CenteredAt(Alignment.BottomRight, 364, 89),
        ];
        // Relies on the first slot being first in the array.
        buttons[0].secondKey = Key.Space;

        // The group and its buttons come and go together, whichever of them is asked to.
        var group = new Widget();
        // The buttons open as soon as the group begins to, but close only after the group has
        // finished closing, so that they do not vanish ahead of it. The other direction comes from
        // autoOpenParent in Skill.
        group.AddEvent(WidgetState.BeginOpen, () => Array.ForEach(buttons, button => button.selfWidget.Open()));
        group.AddEvent(WidgetState.EndClose, () => Array.ForEach(buttons, button => button.selfWidget.Close()));
        return Stack(buttons.Select(button => button.Node)).Named("skillButtons").Fill()
            .AsWidget("skillButtons", group).AsPage(group);
    }

    /// <summary>It fades in late, so that a quick tap does not make it blink.</summary>
    public static Node CancelZone() =>
        Stack(
                Icon("close", 36).At(Alignment.Center),
                KeyCap("Esc").At(Alignment.TopRight, -14, -10),
                Text("cancel", 17).Size(120, 24).At(Alignment.Bottom, 0, -28))
            .Named("SkillCancel").Size(76).CenteredAt(Alignment.BottomRight, 216, 240)
            .On(new PlateShape(Palette.Red, PlateShape.Round, Metrics.Outline))
            .With(
                new VisibilityGroup(),
                new AlphaMotion { duration = 0.35f, globalCurve = Curve.Lines((0.45f, 0), (1, 1)) },
                new SkillCancelButton());

    private static SkillButton Skill(GameButtonType slot, Key key, Color color, float size)
    {
        // The slot's number counts from zero and the name from one, so value 0 gives "skill1".
        var name = $"skill{(int)slot + 1}";
        var knob = Stack().At(Alignment.Center).Size(size / 2);
        // Shifted by half of the lip that the button's shape has at this size, to sit in the
        // middle of the face and not of the whole button.
        var icon = Picture().Named("Icon").Size(size * 0.66f).At(Alignment.Center, 0, -ButtonShape.Lip(size) / 2);
        var seconds = Text(size: size * 0.4f).Named("Seconds").Fill();
        // Holds the seconds as its child, so the number goes wherever the disc goes and is hidden
        // along with it.
        var progress = Disc(Palette.Ink.SetAlpha(0.68f)).Named("Progress").Holding(seconds);
        progress.Fill = ImageFill.CounterClockwise;
        // A widget of its own, so that the lock can be opened and closed apart from the button;
        // SkillButton receives it as blockWidget.
        var block = Disc(Palette.Slate.SetAlpha(0.8f)).Holding(Icon("lock", size * 0.45f).At(Alignment.Center))
            .AsWidget("block");
        var flash = Disc(Palette.White).Named("Flash");

        // The out variables are set while the children are being built, which lets the SkillButton
        // attached at the end refer to the same nodes.
        return Stack(
                Disc(Palette.Shadow).Holding(knob).As(out var aimBase),
                icon,
                Disc(Palette.White.SetAlpha(0.45f)).Named("Press").As(out var press),
                progress,
                flash,
                block,
                KeyCap(key.ToString(), 28).At(Alignment.TopRight, size * 0.02f - 6, size * 0.02f - 6),
                Text(size: 17).Named("Name").Size(124, 26).At(Alignment.Bottom, 0, -33).As(out var title))
            .Named(name).Size(size).On(new ButtonShape(color, PlateShape.Round))
            .AsWidget(name, new Widget { autoOpenParent = true })
            .Attach(new SkillButton
            {
                buttonType = slot,
                TestKeyCode = key,
                background = aimBase,
                center = knob,
                skillIconImage = icon,
                pressImage = press,
                progressImage = progress,
                remainingTimeText = seconds,
                flashImage = flash,
                flashAlphaMotion = flash.Node.Attach(
                    new AlphaMotion { startAlpha = 0.9f, targetAlpha = 0, duration = 0.35f }),
                blockWidget = block.Node.Get<Widget>(),
                skillNameText = title,
            });
    }

    /// <summary>
    /// Takes no touches, because these discs cover the whole button and would otherwise catch the
    /// presses meant for it.
    /// </summary>
    private static Image Disc(Color color) =>
        Stack().Fill().Attach(new Image { Shape = new PlateShape(color, PlateShape.Round), TakesTouches = false });
}
