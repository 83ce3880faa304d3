using Strivora.Game.Match.Visuals;
using Strivora.Game.Scenes;
using Strivora.Model.Matches;
using Strivora.Toolkit.Colours;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Match.QuickChat;

/// <summary>Repeats a text message on its team's side of the screen, for senders who are out of sight.</summary>
internal sealed class QuickChatAnnounce : Widget
{
    public const string Key = "QuickChat/QuickChatAnnounce";

    private const float ShownSeconds = 2;
    private const float AvatarInset = 40;

    /// <summary>The distance from the middle of the screen.</summary>
    public required float horizontalPosition;

    public required SmartColor smartColor;
    public required Label messageText;
    public required Label userNameText;
    public required Image avatarImage;
    public required LayoutRect avatarRect;
    public required Color blueTeamColor;
    public required Color redTeamColor;

    // Banners that have closed wait here, hidden, for the next message of either team.
    private static readonly Global<List<QuickChatAnnounce>> closed = new(() => []);

    private static QuickChatAnnounce? blueAnnounce { get => field.OrNull(); set; }

    private static QuickChatAnnounce? redAnnounce { get => field.OrNull(); set; }

    /// <summary>Shows a new banner in place of the team's last one.</summary>
    public static QuickChatAnnounce Open(TeamType teamType, string messageKey, string userName, string characterKey)
    {
        var place = MatchPages.Announcements.Widget?.Node;
        var banner = TakeClosed(place) ?? Resources.Spawn(Key, place).Get<QuickChatAnnounce>();
        banner.SetTeam(teamType);
        banner.SetMessage(Language.Translate(messageKey));
        banner.SetUserName(userName);
        banner.SetCharacterIcon(InGameIcons.Of(characterKey));

        (teamType == TeamType.Blue ? blueAnnounce : redAnnounce)?.Close();
        if (teamType == TeamType.Blue)
            blueAnnounce = banner;
        else
            redAnnounce = banner;

        banner.Open();
        banner.Close(ShownSeconds);
        return banner;
    }

    public void SetMessage(string message) => messageText.Text = message;

    public void SetUserName(string userName) => userNameText.Text = userName;

    public void SetCharacterIcon(Sprite? icon) => avatarImage.Sprite = icon;

    protected override void OnChangedState(WidgetState state)
    {
        if (state == WidgetState.EndClose)
            closed.Value.Add(this);
    }

    /// <summary>A banner that has closed, drawn over the others as a new one would be, or none.</summary>
    private static QuickChatAnnounce? TakeClosed(Node? place)
    {
        var waiting = closed.Value;
        while (waiting.Count > 0)
        {
            var banner = waiting[^1];
            waiting.RemoveAt(waiting.Count - 1);
            if (banner.IsDestroyed || banner.IsOpen || banner.Node.Parent != place)
                continue;

            // It is a new banner now, whichever team it last spoke for.
            banner.CancelCalls();
            if (blueAnnounce == banner)
                blueAnnounce = null;
            if (redAnnounce == banner)
                redAnnounce = null;
            banner.Node.MoveToLast();
            return banner;
        }

        return null;
    }

    /// <summary>
    /// Blue's banner lies left of the middle and Red's mirrors it, each with its avatar at the inner end.
    /// </summary>
    private void SetTeam(TeamType team)
    {
        var isBlue = team == TeamType.Blue;
        var (innerEnd, outwards) = isBlue ? (1f, -1f) : (0f, 1f);
        Node.Rect.Pivot = Node.Rect.Pivot with { X = innerEnd };
        Node.Rect.AnchoredPosition = Node.Rect.AnchoredPosition with { X = outwards * horizontalPosition };
        avatarRect.Pivot = avatarRect.Pivot with { X = 1 - innerEnd };
        avatarRect.AnchorMin = avatarRect.AnchorMax = new Vector2(innerEnd, 0.5f);
        avatarRect.AnchoredPosition = avatarRect.AnchoredPosition with { X = outwards * AvatarInset };
        messageText.Alignment = userNameText.Alignment = isBlue ? Alignment.Right : Alignment.Left;
        smartColor.SetColor(0, isBlue ? blueTeamColor : redTeamColor);
    }
}
