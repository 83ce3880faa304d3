using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Hud;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Match.QuickChat;

/// <summary>
/// The bubble over a player who has sent a message. It serves his next message too: the last one then goes at once,
/// as if the bubble were new.
/// </summary>
internal sealed class HudQuickMessage : HudDisplayLayer
{
    public required QuickMessageText message;
    public required QuickMessageEmoji emoji;

    private static float messageLifeTime => MatchTables.Row("QuickChatConfigurations").GetValue("messageLifeTime");

    private Widget myWidget => Node.Get<Widget>();

    /// <summary>The balloon that shows, in screen pixels; none while neither does.</summary>
    public Box? Bounds => message.Node.IsShown() ? message.Node.Rect.WorldBounds
        : emoji.Node.IsShown() ? emoji.Node.Rect.WorldBounds : null;

    /// <summary>Whether this game has the text or the emoji that a key names.</summary>
    public static bool CanShow(QuickMessageType messageType, string messageKey) => messageType switch
    {
        QuickMessageType.text => Language.Has(messageKey),
        QuickMessageType.emoji => Resources.HasObject(QuickMessageEmoji.Folder + messageKey),
        _ => false,
    };

    public void Init(PlayerUIController controller, QuickMessageType messageType, string messageKey)
    {
        Clear();
        myWidget.Open();
        if (messageType == QuickMessageType.emoji)
        {
            emoji.Open(messageKey);
        }
        else
        {
            message.Open(messageKey);
            if (controller.clientPlayer is { } sender)
                QuickChatAnnounce.Open(sender.team, messageKey, sender.userInfo.userName, sender.CharacterKey);
        }

        Init(controller.transformHudPoint);
        UpdatePos();
        myWidget.Close(messageLifeTime);
    }

    /// <summary>Once closed, the bubble lets its emoji go and waits, hidden, for the next message.</summary>
    public void OnClose() => emoji.spineParent.DestroyChildren();

    /// <summary>Closes the bubble and what it shows at once, and forgets the closing that was still to come.</summary>
    private void Clear()
    {
        myWidget.CancelCalls();
        foreach (var part in (ReadOnlySpan<Widget>)[message, emoji, myWidget])
        {
            if (part.IsOpen)
                part.SetState(WidgetState.EndClose);
        }
    }
}
