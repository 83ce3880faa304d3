/*
 * Switches between two sub-pages, friends and search, under one title. Open and ButtonSearch only
 * tell the tab system which key to show; OnRise, registered with it on creation, opens the
 * matching page, sets the title and logs the visit.
 */
using Strivora.Engine.Services;
using Strivora.Toolkit.Controls;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Lobby.Invitations;

/// <summary>The page for picking somebody to invite: a friend who is online, or anyone by a search.</summary>
internal sealed class InvitePanel : Widget
{
    public const int OnlineFriendsTab = 0;
    public const int SearchTab = 1;

    public required TabButtonSystem tabButtonSystem;
    public required Label headerText;

    public static void ButtonBack() => PageHistory.Back();

    public override void Open() => Open(OnlineFriendsTab);

    public void Open(int key)
    {
        // Calls the base directly, as the override above leads back to this method and would
        // recurse without end.
        base.Open();
        tabButtonSystem.Show(key);
    }

    public override void Close()
    {
        // Nothing here would open the back button again, so it is left out; the tab pages are
        // reopened by ShowTab.
        foreach (var page in subWidgets.Where(widget => widget is not Toolkit.Widgets.ButtonBack))
            page.Close();
        base.Close();
    }

    public void ButtonSearch() => tabButtonSystem.Show(SearchTab);

    protected override void OnCreate()
    {
        base.OnCreate();
        tabButtonSystem.Init(OnRise);
    }

    private void OnRise(int key)
    {
        if (key == SearchTab)
        {
            ShowTab("searchPlayers", "searchPlayer");
            Device.Analytics.LogEvent("openSearchPlayerPage");
        }
        else if (key == OnlineFriendsTab)
        {
            ShowTab("onlineFriends", "onlineFriends");
            Device.Analytics.LogEvent("openOnlineFriendsPage");
            Device.Analytics.LogEvent("buttonSocial");
        }
    }

    private void ShowTab(string page, string titleKey)
    {
        GetSubWidget(page)?.Open();
        headerText.Text = Language.Translate(titleKey);
    }
}
