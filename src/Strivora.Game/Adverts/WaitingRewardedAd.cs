using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Adverts;

/// <summary>On an overlay that covers a video button for as long as no rewarded advert is loaded.</summary>
internal sealed class WaitingRewardedAd : Component
{
    public const string WidgetName = "rewardedWaiting";

    private Widget widget => Node.Get<Widget>();

    public static void SetAllOpen(bool isOpen)
    {
        foreach (var overlay in Widget.GetWidgets(widget => widget.widgetName == WidgetName, allSubWidgets: true))
            overlay.SetOpen(isOpen);
    }

    // An overlay made in the middle of a load has missed its start.
    protected override void OnEnabled() => widget.SetOpen(!MaxManager.IsRewardedAdReady);
}
