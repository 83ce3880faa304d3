/*
 * Assembles the mode page as a tree of nodes and connects ModesViewer, ModeHeader and the cards
 * through one SmartTable. Build makes the table first, since the card template, the arrows and the
 * viewer all refer to it. When the centre changes, the table's event reaches the viewer, which
 * switches the arrows, and the header, which takes the new mode's name. Of the cards only a hidden
 * template is made here; ModesViewer adds one element from it for each mode when it opens with an
 * empty table.
 */
using Strivora.Engine.Inputs;
using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Controls;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Lobby.Modes;

/// <summary>The page of game modes: a name over the carousel between two arrows, and the select button.</summary>
internal static class ModesLayout
{
    /// <summary>Room for the centred mode and its two neighbours.</summary>
    private const float CarouselWidth = 1040;
    /// <summary>
    /// 1040 / 2 + 48 = 568 is the centre of an arrow of size 68, so its inner edge lies at 534, 14
    /// outside the carousel's edge at 520.
    /// </summary>
    private const float ArrowOffset = (CarouselWidth / 2) + 48;

    public static Page<ModesViewer> Build()
    {
        var (view, content) = (Stack(), Stack());
        view.Add(content).Named("Carousel").Size(CarouselWidth, 430).CenteredAt(Alignment.Center);
        var table = view.With(new TouchArea(), new Mask()).Attach(new SmartTable
        {
            view = view,
            content = content,
            scaleFactor = 0.34f,
            ignoreDisableElements = true,
            cellWidthConfig = new CellSizeConfig { space = -10 },
            scrollType = SmartTable.ScrollType.Horizontal,
            childAlignment = SmartTable.ChildAlignment.CenterOnElement,
        });
        // Has to be the content's first child, because ModesViewer.Fill takes Children[0] as its
        // source.
        content.Add(Node.Template(() => Mode(table)).Inactive());

        var viewer = new ModesViewer
        {
            smartTable = table,
            leftDirectionButton = IconButton("left", table.CenterOnPreviousElement, 68).Shortcut(Key.Left)
                .CenteredAt(Alignment.Center, -ArrowOffset),
            rightDirectionButton = IconButton("right", table.CenterOnNextElement, 68).Shortcut(Key.Right)
                .CenteredAt(Alignment.Center, ArrowOffset),
        };
        var header = ModeName();
        // ModesViewer.Fill also raises this event by hand, so both handlers have to be attached
        // before the page first opens.
        table.onChangeCenterElement += viewer.OnChangeCenterElement;
        table.onChangeCenterElement += header.OnChangeMode;

        var select = MainButton("selectMode", viewer.ButtonSelectMode, Palette.Green).Shortcut(Key.Enter)
            .Width(300).CenteredAt(Alignment.Center, 0, 264);
        var body = Stack(view, header, viewer.leftDirectionButton, viewer.rightDirectionButton, select);
        return Page("modeViewer", Headline("gameModes"), viewer, body, BackdropShape.Teal).AsPage(viewer);
    }

    private static ModeHeader ModeName()
    {
        var kind = Tag(Text(size: 18).As(out var kindText), Palette.White, 28).At(Alignment.Bottom, 0, -10);
        var ribbon = Ribbon(Headline(size: 40).As(out var name), Palette.Gold, out _, 440, 84).Add(kind)
            .CenteredAt(Alignment.Center);
        var header = new ModeHeader
        {
            rankedColor = Palette.Blue,
            funColor = Palette.Purple,
            frontImage = kind.Get<ShapeGraphic>(),
            frontText = kindText,
            backText = name,
        };
        Stack(ribbon).Size(440, 84).At(Alignment.Center, 0, -270).AsWidget("header", header)
            .Entering(Entrance.Pop, ribbon);
        return header;
    }

    private static Node Mode(SmartTable table)
    {
        var (arena, name, fee) = (Picture().Fill(14), Headline(size: 32).Height(44), Value());
        // Sits inside the winRewards line, so the copies that ModeDisplay puts under the
        // template's parent end up in that line.
        var reward = Node.Template(() => Value()).Inactive();
        var card = Card(arena, Palette.Blue, out var light, name, Line("entryFee", fee), Line("winRewards", reward));
        var display = new ModeDisplay
        {
            entryFreeDisplay = fee,
            rewardPrefab = reward,
            arenaImage = arena,
            arenaLight = light,
            nameText = name,
            smartTable = table,
        };
        // The click lies on the inner card, but the display belongs to the outer node, which is
        // the table's element that ButtonClick centres.
        return Stack(card.Fill().Clickable(display.ButtonClick)).Named("Mode").Size(370, 404).With(display);
    }

    /// <summary>
    /// The caption grows into the spare width, which pushes the value to the right end of the line.
    /// </summary>
    private static Node Line(string key, Node value) =>
        Row(14, Caption(key, 20).Align(Alignment.Left).Grow(), value).Named(key).Pad(14, 0).Align(Alignment.Center)
            .Height(46).OnPlate();

    private static ValueDisplay Value()
    {
        var display = new ValueDisplay { valueImage = Picture().Size(34), valueText = Text(size: 26) };
        return Amount(display.valueImage, display.valueText).Attach(display);
    }
}
