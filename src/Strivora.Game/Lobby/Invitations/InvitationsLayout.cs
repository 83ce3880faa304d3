/*
 * Builds the widget trees of the two invitation screens and wires them to InvitePanel and
 * TeamInvitePage. Each method makes the controls, gives the page object those it will change, and
 * places the same controls in the content, so the page writes straight to what is shown. The names
 * and order of the tabs are a contract with InvitePanel.
 */
using Strivora.Game.Lobby.Actions;
using Strivora.Game.Social.Friends;
using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Lobby.Invitations;

/// <summary>The page for inviting somebody, and the dialog for being invited.</summary>
internal static class InvitationsLayout
{
    private const int TabGroup = 0;

    public static Page<InvitePanel> Panel()
    {
        // The order has to match InvitePanel's constants: 0 for online friends, 1 for the search.
        var tabs = Tabs("onlineFriends", "searchPlayer");
        var panel = new InvitePanel { tabButtonSystem = tabs, headerText = Headline() };
        var friends = FriendsLayout.Friends("onlineFriends");
        // Both tab pages get the same group; InvitePanel opens the chosen one and does not close
        // the other itself.
        friends.Node.Get<Widget>().groupID = TabGroup;
        friends.Node.FindInChildren<ScrollView>()?.Node.Attach(new ActionButtonClose());
        // ShowTab looks the page up by this name, and under another name the tab would silently
        // open nothing.
        var search = Stack(EmptyNote("search", "searchPlayerEmpty")).Fill()
            .AsWidget("searchPlayers", new Widget { groupID = TabGroup });

        var box = Column(14, tabs, Stack(friends, search).Grow()).Pad(14).OnPanel(Palette.DeepPanel).Width(860);
        var content = Row(0, box).Align(Alignment.Center);
        return Page("invitePanel", panel.headerText, panel, content, back: InvitePanel.ButtonBack).AsPage(panel);
    }

    public static Page<TeamInvitePage> Received()
    {
        var inviter = Row(
                16,
                Avatar(96, out var avatar).Add(Badge(out var level, 42).At(Alignment.BottomRight, -8, -6)),
                Column(
                    2,
                    Headline(size: 32).Align(Alignment.Left).As(out var name),
                    Amount(Icon("cup", 30), Text(size: 24).As(out var cups)).Align(Alignment.Left))
                .Align(Alignment.Left).Grow())
            .Pad(16, 0).Align(Alignment.Left).Height(124).OnPlate(Palette.DeepPanel);
        // Comes after the row, whose out variables it takes, and before the content, whose buttons
        // need its methods.
        var page = new TeamInvitePage
        {
            userNameText = name,
            levelText = level,
            scoreText = cups,
            avatarImage = avatar,
            dontDistrubToggle = Switch(),
        };

        var content = Column(
            16,
            inviter,
            Paragraph("teamInviteInfo", 23),
            Row(12, page.dontDistrubToggle, Caption("dontDistrub", 20)).Align(Alignment.Center).Height(44),
            Row(
                Metrics.Margin,
                Button("decline", page.ButtonNo, Palette.Red).Grow(),
                Button("accept", page.ButtonYes, Palette.Green).Grow()));
        return Dialog("teamInvite", Headline("teamInviteTitle", 34), page, content, page.ButtonNo, width: 560).AsPage(page);
    }
}
