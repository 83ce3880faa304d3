/*
 * Shows a collect chest's count as text, bar length and bar colour.
 */
using Strivora.Toolkit.Colours;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Chests;

/// <summary>How full a collect chest is, on its details page.</summary>
internal sealed class ChestInfoProgress : Widget
{
    public required Label countText;
    public required ScrollBar scrollbar;
    public required Graphic scrollbarImage;

    public void Open(int currentCount, int maxCount)
    {
        Open();
        var colors = ColorManager.Instance;
        countText.Text = $"{currentCount} / {maxCount}";
        // The cast avoids integer division, and the cap stops the bar at full: 4 of 10 gives 0.4,
        // and 15 of 10 gives 1 while the text still reads 15 / 10.
        scrollbar.HandleSize = Math.Min((float)currentCount / maxCount, 1);
        scrollbarImage.Color =
            currentCount >= maxCount ? colors.chestInfoScrollActiveColor : colors.chestInfoScrollDeactiveColor;
    }
}
