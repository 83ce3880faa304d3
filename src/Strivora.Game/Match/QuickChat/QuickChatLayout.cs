/*
 * Builds the node trees of the quick chat and wires its components together. ChatButton calls
 * Wheel and List and joins them to one QuickChatButton, while Option, ListItem, Bubble and Banner
 * each build a single piece with the component that fills it in later. The components get direct
 * references to the labels, images and nodes made here, so a part that is replaced must be
 * replaced in the tree and in the component alike.
 */
using Strivora.Game.Match.Controls;
using Strivora.Game.Match.Flow;
using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Colours;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Match.QuickChat;

/// <summary>The chat button at the top right, its wheel and list, and the bubbles and banners of messages.</summary>
internal static class QuickChatLayout
{
    private const float ButtonSize = 68;
    private const float WheelSize = 450;

    /// <summary>The button, with the wheel and the list that it opens; all three go into the page.</summary>
    public static QuickChatButton ChatButton()
    {
        var knob = Icon("chat", 44).At(Alignment.Center);
        var face = Stack(knob).Size(ButtonSize - 8).At(Alignment.Center, 0, -2);
        // The ring lies over the face, so it must not take touches, or it would keep them from the
        // button beneath.
        var ring = Stack().Named("cooldown").Fill().Attach(new Image
        {
            Shape = new PlateShape(Palette.Ink.SetAlpha(0.7f), Metrics.Corner),
            Fill = ImageFill.CounterClockwise,
            TakesTouches = false,
        });
        var button = new QuickChatButton
        {
            background = face,
            center = knob,
            wheelLimit = 36,
            chatWheel = Wheel(),
            chatList = List(),
            cooldownRing = ring.Node.Attach(new CooldownWidget { widgetName = "cooldown", cooldownImage = ring }),
        };
        // The button needs the list to be built and the list needs the button to close, so this
        // second link can only be set afterwards.
        button.chatList.chatButton = button;
        // This clears isCooldown when the ring has closed; without it, the first message sent
        // would block the button for good.
        button.cooldownRing.AddEvent(WidgetState.EndClose, button.OnCooldownEnd);
        return Stack(face, ring).Named("quickChatButton").Size(ButtonSize).At(Alignment.TopRight, Metrics.Margin, 14)
            .On(new ButtonShape(Palette.Button)).AsWidget("quickChatButton", new Widget { openOnStart = true })
            .Attach(button);
    }

    public static Node Option()
    {
        // Text and emoji can share the same place because OptionObject.Show activates one and
        // deactivates the other.
        var text = Text(size: 21).Wrapping().Tinted(Palette.Gold).Fill();
        var emoji = Picture().Size(78).At(Alignment.Center);
        var grey = new VisibilityGroup();
        return Stack(text, emoji).Named("Option").Size(124, 84)
            .With(grey, new OptionObject { infoText = text, image = emoji, uIEffect = grey });
    }

    public static Node ListItem()
    {
        // The item is made before its button, whose click handler is a method of the item.
        var item = new QuickChatListMessageItem { emojiImage = Picture().Size(32), infoText = Text(size: 19) };
        return Button(Palette.Button, item.OnButtonClick, item.emojiImage, item.infoText).Height(46)
            .Pad(new Padding(10, 0, 10, 4)).Node.With(item);
    }

    public static Node Bubble()
    {
        var words = new QuickMessageText { messageText = Text(size: 20).Plain(Palette.Ink) };
        var emoji = new QuickMessageEmoji { spineParent = Stack().Size(60) };
        // Each balloon is a widget of its own, so HudQuickMessage can open the one that fits the
        // message and leave the other shut.
        var content = Stack(
            Balloon(Row(0, words.messageText).Pad(16, 0).Height(42)).AsWidget("message", words),
            Balloon(Row(0, emoji.spineParent).Pad(8, 0).Height(72)).AsWidget("emoji", emoji));
        var (bubble, widget) = (new HudQuickMessage { message = words, emoji = emoji }, new Widget());
        // Closing empties spineParent, so that the next emoji is not added to the last one.
        widget.AddEvent(WidgetState.EndClose, bubble.OnClose);
        // The widget and the HudQuickMessage must sit on the same node, since the latter finds its
        // widget with Node.Get.
        return Stack(content).Named("Bubble").AsWidget("bubble", widget).Entering(Entrance.Pop, content).With(bubble);
    }

    public static Node Banner()
    {
        var avatar = Stack(Picture().Fill(4).As(out var face)).Size(56)
            .On(new PlateShape(Palette.White, PlateShape.Round, Metrics.Outline));
        // The avatar changes ends with the team, so both ends keep 48 free for it: it reaches 40
        // into the plate, which leaves 8 before the text, and its other 16 stick out.
        var plate = Stack(
                Text(size: Metrics.SmallestText).Named("Sender").Fill(48, 3, 48, 28).As(out var sender),
                Text(size: 20).Named("Message").Fill(48, 19, 48, 4).As(out var message),
                avatar)
            .Fill().On(new PlateShape(Palette.White, Metrics.Corner, Metrics.Outline));
        var banner = new QuickChatAnnounce
        {
            horizontalPosition = 28,
            smartColor = plate.Attach(new SmartColor { objects = [plate] }),
            messageText = message,
            userNameText = sender,
            avatarImage = face,
            avatarRect = avatar.Rect,
            blueTeamColor = Palette.Blue,
            redTeamColor = Palette.Red,
        };
        // SetTeam later replaces only the X of the pivot and position. With a width of 270 and a
        // horizontalPosition of 28, Blue's banner spans -298 to -28 from the middle and Red's 28
        // to 298. The 98 stays, and BannerGivesWay takes it as the height to return to.
        return Stack(plate).Named("ChatBanner").Size(270, 50).At(Alignment.Top, 0, 98).AsWidget("quickChat", banner)
            .Entering(Entrance.Pop, plate).With(new BannerGivesWay());
    }

    /// <summary>
    /// The plate stands 28 above the bottom and its pointer hangs 13 below it, which leaves 15 free
    /// under the tip.
    /// </summary>
    private static Node Balloon(Node row) => row.Align(Alignment.Center).MinWidth(60).At(Alignment.Bottom, 0, 28)
        .On(new PlateShape(Palette.White, 14, Metrics.Outline))
        .Holding(Stack().Size(22, 13).On(new PointerShape(Palette.White)).At(Alignment.Bottom, 0, -13));

    private static QuickChatWheel Wheel()
    {
        var sector = Stack().Fill(6).Attach(
            new Image { Shape = new PlateShape(Palette.Blue, PlateShape.Round), Fill = ImageFill.Clockwise });
        // The line runs through the centre, so one copy parts two pairs of options: six options
        // need three lines, at 90, 150 and 210 degrees.
        var separator = Node.Template(() =>
            Stack().Size(3, WheelSize - 12).With(new SolidGraphic { Color = Palette.Ink }).Inactive());
        var options = Stack().Attach(new OptionSystem { separatorTemplate = separator });
        var needle = Stack(Icon("up", 44).At(Alignment.Center, 0, -58));
        var hub = Stack(Icon("chat", 48).At(Alignment.Center)).Size(88)
            .On(new PlateShape(Palette.Panel, PlateShape.Round, Metrics.Outline));
        // Later children are drawn over earlier ones. OptionSystem copies its lines into the
        // separator's parent, and that separate stack keeps them above the sector but below the
        // options; the hub comes last and covers their crossing.
        var disc = Stack(sector, Stack(separator), options, needle, hub).Size(WheelSize)
            .On(new PlateShape(Palette.DeepPanel.SetAlpha(0.88f), PlateShape.Round, 4));
        var wheel =
            new QuickChatWheel { optionPointerImage = sector, directionPointer = needle, optionSystem = options };
        // QuickChatButton opens the wheel through the Widget on this node, so both must stay
        // together. Being untouchable, the wheel does not take the pointer from the drag that
        // steers it.
        return Stack(disc).Named("quickChatWheel").Untouchable().AsWidget("quickChatWheel")
            .Entering(Entrance.Fade, disc).Attach(wheel);
    }

    private static QuickChatList List()
    {
        var list = new QuickChatList { content = Column(5).Pad(new Padding(3, 3, 0, 6)) };
        // Closing goes through the button because that also resets chatStyle; closing the list
        // alone would leave it at list, and neither the wheel nor the list would open again. The
        // link is read at the click, after ChatButton has set it.
        void Close() => list.chatButton.Close();

        var head = Row(
            6,
            Category(list, QuickMessageType.text, Icon("chat", 32)),
            Category(list, QuickMessageType.emoji, Picture("QuickChat/EmojiIcons/laugh").Size(34)),
            CloseButton(Close)).Height(48);
        var panel = Column(6, head, Scroll(list.content).Grow()).Pad(new Padding(10, 10, 4, 8)).Size(276, 386).OnPanel()
            .At(Alignment.TopRight, Metrics.Margin, 14);
        list.panel = panel;

        // A click beside the list closes it.
        var outside = Stack().Named("Outside").Fill().With(new TouchArea(), new Button(Close));
        // The panel comes after the outside area and so lies over it, which keeps clicks on the
        // panel from closing the list.
        var body = Stack(outside, panel).Fill();
        // The built node is not kept in a variable: the list is attached to it as its widget and
        // leads back to it.
        Stack(body).Named("quickChatList").Fill().AsWidget("quickChatList", list).Entering(Entrance.Fade, body);
        return list;
    }

    private static Node Category(QuickChatList list, QuickMessageType type, Node icon)
    {
        var tab = Stack(icon.At(Alignment.Center)).Named(type.ToString()).Grow()
            .On(new PlateShape(Palette.White), out var mark);
        // The marks are stored in the order in which the tabs are built, text before emoji, so
        // swapping the tabs in List swaps the marks as well.
        list.categoryImages.Add(mark);
        return tab.Clickable(() => list.CategoryButton((int)type));
    }
}
