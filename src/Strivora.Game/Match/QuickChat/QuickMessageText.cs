/*
 * Opens the widget with a message's translation, then rebuilds the layout at once, after the words
 * have changed.
 */
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Match.QuickChat;

/// <summary>The words in a bubble.</summary>
internal sealed class QuickMessageText : Widget
{
    public required Label messageText;

    public void Open(string messageKey)
    {
        Open();
        messageText.Text = Language.Translate(messageKey);
        Layout.RebuildNow(Node);
    }
}
