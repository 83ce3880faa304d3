/*
 * Opens the widget, then spawns under spineParent the resource whose path is the folder followed
 * by the message key.
 */
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Match.QuickChat;

/// <summary>The moving emoji in a bubble.</summary>
internal sealed class QuickMessageEmoji : Widget
{
    public const string Folder = "QuickChat/SpineEmoji/";

    public required Node spineParent;

    public void Open(string messageKey)
    {
        Open();
        Resources.Spawn(Folder + messageKey, spineParent);
    }
}
