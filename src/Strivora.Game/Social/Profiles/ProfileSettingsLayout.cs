/*
 * Builds the settings dialog: tab buttons above a stack of three pages, for name, avatar and note.
 * The names given to AsWidget are those that ProfileSettings looks up in its Tabs, so both must
 * change together. Build returns the settings widget and hands out the dialog's node separately,
 * for ProfileLayout to add to its page.
 */
using Strivora.Engine.Inputs;
using Strivora.Game.Theme.Shapes;
using Strivora.Model.Accounts;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Social.Profiles;

/// <summary>The dialog over the player's own profile, with a tab each for name, avatar and note.</summary>
internal static class ProfileSettingsLayout
{
    /// <summary>
    /// One group number serves the three tab pages and, nested inside the name page, the free and
    /// the paid offer.
    /// </summary>
    private const int Alternatives = 0;
    private const float AvatarSize = 95;
    private const int LongestQuote = 80;

    public static ProfileSettings Build(out Node dialog)
    {
        var settings = new ProfileSettings
        {
            headerText = Headline(size: 32),
            buttonSystem = Tabs("profileName", "profileAvatar", "profileNote"),
            saveToHistory = true,
        };

        var content = Column(16, settings.buttonSystem, Stack(Nickname(), Avatars(), Quote()).Height(316));
        dialog = Dialog("settings", settings.headerText, settings, content, PageHistory.Back, width: 790);
        return settings;
    }

    private static Node Nickname()
    {
        var field = TextField("nicknameHint", Account.MaxNameLength).Width(420);
        // Has no handler yet, because the page needs this button for paidSaveButton and the
        // handler is the page's own ButtonSave. It is added below, once both exist.
        var paidSave = MainButton("save", clicked: null, Palette.Green);
        var page = new EditNickNamePage
        {
            paidSaveButton = paidSave,
            nameInputField = field,
            savedPointer = Icon("tick", 36).Tinted(Palette.Green).At(Alignment.Right, 14),
            prizeText = Headline(size: 32).Named("Price"),
            groupID = Alternatives,
        };

        var rule = Language.Format("nicknameRule", Account.MinNameLength, Account.MaxNameLength);
        // Both offers save through the same ButtonSave and share one place in the stack. The paid
        // one also holds the gem and the page's price text.
        var free = Offer("free", "nicknameFree", MainButton("save", page.ButtonSave, Palette.Green));
        var paid = Offer(
            "prize",
            "nicknamePaid",
            paidSave.Holding(Icon("gem", 38), page.prizeText));
        paidSave.Clicked += page.ButtonSave;
        return Column(14, Paragraph().Showing(rule), field.Holding(page.savedPointer), Stack(free, paid).Height(130))
            .Align(Alignment.Center).Fill().AsWidget("editNickName", page);

        // Makes each offer a widget of its own, found by its name, with Enter as the shortcut of
        // its save button.
        static Node Offer(string name, string key, Node save) =>
            Column(18, Caption(key, 19), Row(0, save.Shortcut(Key.Enter)).Align(Alignment.Center))
                .Named(name).Align(Alignment.Center).Fill().AsWidget(name, new Widget { groupID = Alternatives });
    }

    private static Node Avatars()
    {
        // Seven entries of 95 with six gaps of 8 take 713 of the dialog's width of 790, before
        // padding.
        var grid = Grid(AvatarSize, AvatarSize, columns: 7, gap: 8).Pad(new Padding(14, 6, 0, 6));
        var page = new ProfileAvatarSelectPage { buildEntry = AvatarEntry, content = grid, groupID = Alternatives };
        return Scroll(grid).Fill().AsWidget("avatarSelect", page);
    }

    private static AvatarDisplay AvatarEntry(Action<AvatarDisplay> clicked)
    {
        var ring = new PlateShape(Color.Clear, PlateShape.Round, 6) { OutlineColor = Palette.Gold };
        var tick = Stack(Icon("tick", 22).At(Alignment.Center)).Size(34).At(Alignment.BottomRight)
            .On(new PlateShape(Palette.Green, PlateShape.Round, Metrics.Outline));
        // The mark fills the whole avatar, so it must be untouchable for clicks to reach the
        // avatar beneath it.
        var mark = Stack(tick).Named("Selected").Fill().On(ring).Untouchable();
        var avatar = Avatar(AvatarSize, out var picture).Named("AvatarChoice").Holding(mark);
        var entry = new AvatarDisplay { avatarImage = picture, selectedPointer = mark };
        // The click hands over the entry itself, so the page can serve all avatars with one
        // handler and still know which was chosen.
        return avatar.Clickable(() => clicked(entry)).Attach(entry);
    }

    private static Node Quote()
    {
        var box = TextBox("quoteHint", LongestQuote).Height(130);
        var page = new EditQuotePage { quoteInput = box, groupID = Alternatives };
        var save = MainButton("save", clicked: null, Palette.Green);
        save.Interactable = false;
        return Column(18, box, Caption("quoteUnavailable", 19), Row(0, save).Align(Alignment.Center))
            .Align(Alignment.Center).Fill().AsWidget("editQuote", page);
    }
}
