/*
 * Switches between the three editing pages. OnCreate hands OnRise to the tab buttons; OnRise then
 * turns a tab number into a heading and opens the sub-widget of that name.
 */
using Strivora.Toolkit.Controls;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Social.Profiles;

/// <summary>The tabs on which players change their own profile.</summary>
internal sealed class ProfileSettings : Widget
{
    public const int NicknameTab = 0;
    public const int AvatarTab = 1;
    public const int QuoteTab = 2;

    /// <summary>
    /// Indexed by the tab constants above, so the order must match them and the tab buttons built
    /// in ProfileSettingsLayout.
    /// </summary>
    private static readonly (string HeaderKey, string Page)[] Tabs =
        [("changeName", "editNickName"), ("changeAvatar", "avatarSelect"), ("changeNote", "editQuote")];

    public required TabButtonSystem buttonSystem;
    public required Label headerText;

    public void Open(int target)
    {
        Open();
        buttonSystem.Show(target);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        buttonSystem.Init(OnRise);
    }

    private void OnRise(int target)
    {
        headerText.Text = Language.Translate(Tabs[target].HeaderKey);
        GetSubWidget(Tabs[target].Page)?.Open();
    }
}
