using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Match.Saving;

/// <summary>The cover over a resumed match. Play goes on behind it, so the pitch shows through.</summary>
internal static class BlackWallLayout
{
    public const string WidgetName = "blackWall";

    public static Node Build()
    {
        var cover = new Widget();
        var silence = new ContinueMatch();
        cover.AddEvent(WidgetState.BeginOpen, silence.Open);
        cover.AddEvent(WidgetState.EndClose, silence.Close);

        var notice = Kit.Stack(Kit.Headline("matchResuming").Fill()).Fill();
        return Kit.Overlay(WidgetName, cover, notice).With(new Canvas { SortOrder = CanvasOrder.BlackWall }, silence);
    }
}
