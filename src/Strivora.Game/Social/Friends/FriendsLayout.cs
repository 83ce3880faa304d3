/*
 * Builds the friends dialog, its two lists and the two kinds of row. Friends and Requests hand
 * FriendRow to their list as a method, so that ContentList can make a row for each user it is
 * given. List and UserRow lay out the nodes and return the parts through out parameters, which the
 * widget or model then takes as its fields.
 */
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Social.Friends;

/// <summary>The lists of users, each a widget that fills its place, and their rows.</summary>
internal static class FriendsLayout
{
    private const int TabGroup = 0;

    /// <summary>The dialog that the player's own profile opens: their friends, and those who ask to be.</summary>
    public static Page<Widget> Build()
    {
        var tabs = Tabs("friends", "friendRequests");
        // The order must match the tabs above, as the tab's number is the index here: 0 opens the
        // friends and 1 the requests.
        ContentList[] lists = [Friends("allFriends"), Requests("friendRequests")];
        var dialog = new Widget { saveToHistory = true };
        tabs.Init(tab => lists[tab].Open());
        // Sends the dialog back to its first tab whenever it begins to open.
        dialog.AddEvent(WidgetState.BeginOpen, () => tabs.Show(0));

        var well = Stack(Stack(lists[0], lists[1]).Fill(Metrics.Gap)).Height(320).OnPlate(Palette.DeepPanel);
        return Dialog("friends", Headline("friends", 32), dialog, Column(16, tabs, well), PageHistory.Back, width: 720).AsPage(dialog);
    }

    public static FriendList Friends(string widgetName)
    {
        var list = List("friends", out var rows, out var note, out var text);
        var friends = new FriendList { buildRow = FriendRow, content = rows, emptyNote = note, infoText = text };
        return Mount(friends, list, widgetName);
    }

    public static ReceiveFriendList Requests(string widgetName)
    {
        var list = List("addFriend", out var rows, out var note, out var text);
        var asking = new ReceiveFriendList { buildRow = FriendRow, content = rows, emptyNote = note, infoText = text };
        return Mount(asking, list, widgetName);
    }

    /// <summary>
    /// The model needs the labels and the click needs the model, so the row is laid out first and
    /// gets both at the end.
    /// </summary>
    public static FriendModel FriendRow()
    {
        var cups = Text(size: 24).Named("Cups");
        var row = UserRow(out var avatar, out var name, out var state, Amount(Icon("cup", 34), cups));
        var model = new FriendModel { profileIconImage = avatar, nameText = name, stateText = state, scoreText = cups };
        return row.Clickable(model.ButtonProfile).Attach(model);
    }

    public static PlayerCard InviteRow()
    {
        // Has no handler yet, because the card that handles the click takes the button's label and
        // colour and so can only be made after it. The handler is added below.
        var invite = Button("invite", clicked: null, Palette.White).Height(50);
        var row = UserRow(out var avatar, out var name, out var state, invite);
        var card = new PlayerCard
        {
            profileIconImage = avatar,
            nameText = name,
            stateText = state,
            inviteButtonText = invite.Label,
            buttonSmartColor = invite.Recolorable(Palette.Slate),
            buttonActiveColor = Palette.Green,
            buttonDeactiveColor = Palette.Slate,
        };
        invite.Clicked += card.ButtonInvite;
        return row.Clickable(card.ButtonProfile).Attach(card);
    }

    /// <summary>
    /// Puts the lists in one group and returns the widget in its own type, so that callers get a
    /// FriendList or ReceiveFriendList and not a bare node.
    /// </summary>
    private static T Mount<T>(T widget, Node list, string widgetName) where T : ContentList
    {
        widget.groupID = TabGroup;
        list.Named(widgetName).AsWidget(widgetName, widget);
        return widget;
    }

    private static Node List(string icon, out Node rows, out Node note, out Label text)
    {
        rows = Column(6);
        // Built without a text key, since FillContent writes EmptyMessage into the label found
        // here. The note must contain a label, or First throws.
        note = EmptyNote(icon, key: null);
        text = note.FindAllInChildren<Label>().First();
        return Stack(Scroll(rows).Fill(), note).Fill();
    }

    /// <summary>
    /// The column with name and state grows, which pushes the end node, the cups or the invite
    /// button, to the far side of the row.
    /// </summary>
    private static Node UserRow(out Image avatar, out Label name, out Label state, Node end)
    {
        name = Text().Named("Name").Align(Alignment.Left);
        state = Caption().Named("State").Align(Alignment.Left);
        return ListRow(out _, Avatar(52, out avatar), Column(0, name, state).Align(Alignment.Left).Grow(), end);
    }
}
