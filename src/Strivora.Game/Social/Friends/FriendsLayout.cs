using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Social.Friends;

/// <summary>The lists of users, each a widget that fills its place, and their rows.</summary>
internal static class FriendsLayout
{
    public static FriendList Friends(string widgetName)
    {
        var list = List("friends", out var rows, out var note, out var text);
        var friends = new FriendList { buildRow = FriendRow, content = rows, emptyNote = note, infoText = text };
        list.Named(widgetName).AsWidget(widgetName, friends);
        return friends;
    }

    public static ReceiveFriendList Requests(string widgetName)
    {
        var list = List("addFriend", out var rows, out var note, out var text);
        var requests = new ReceiveFriendList { buildRow = FriendRow, content = rows, emptyNote = note, infoText = text };
        list.Named(widgetName).AsWidget(widgetName, requests);
        return requests;
    }

    public static FriendModel FriendRow()
    {
        var score = Text(size: 24).Named("Cups");
        var row = UserRow(out var avatar, out var name, out var state, Amount(Icon("cup", 34), score));
        var model = new FriendModel { profileIconImage = avatar, nameText = name, stateText = state, scoreText = score };
        return row.Clickable(model.ButtonProfile).Attach(model);
    }

    private static Node List(string icon, out Node rows, out Node note, out Label text)
    {
        rows = Column(6);
        note = EmptyNote(icon, key: null);
        text = note.FindAllInChildren<Label>().First();
        return Stack(Scroll(rows).Fill(), note).Fill();
    }

    private static Node UserRow(out Image avatar, out Label name, out Label state, Node end)
    {
        name = Text().Named("Name").Align(Alignment.Left);
        state = Caption().Named("State").Align(Alignment.Left);
        return ListRow(out _, Avatar(52, out avatar), Column(0, name, state).Align(Alignment.Left).Grow(), end);
    }
}
