using Strivora.Toolkit.Texts;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Match.Boards;

/// <summary>Tells that the match goes on, and for how many seconds.</summary>
internal sealed class ExtraTimeAnnouncement : Widget
{
    public required Label timeText;

    public void Open(short extraTime)
    {
        timeText.Text = ((int)extraTime).ToSecondsString();
        Open();
    }
}
