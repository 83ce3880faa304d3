/*
 * Writes the number before it opens, so that the banner does not pop up with the previous one.
 */
using System.Globalization;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Match.Boards;

/// <summary>The seconds until the first kick-off.</summary>
internal sealed class CountDownAnnouncement : Widget
{
    public required Label leftTimeText;

    public void Open(short leftTime)
    {
        leftTimeText.Text = leftTime.ToString(CultureInfo.InvariantCulture);
        Open();
    }
}
