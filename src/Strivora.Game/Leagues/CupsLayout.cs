/*
 * Builds a strip with two views, a line of cup slots and a single cup with a number, and gives
 * both to a CupsDisplay. The display calls Slot whenever it needs another slot. Measures follow
 * from the strip's height.
 */
using Strivora.Engine.Animation;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Leagues;

/// <summary>A dark strip of cups, as wide as its place. The cups shrink when there are many.</summary>
internal static class CupsLayout
{
    private const float PopSeconds = 0.45f;

    public static CupsDisplay Build(float height = 56)
    {
        var slots = Row(2).Pad(height * 0.25f, height * 0.12f).Align(Alignment.Center).Fill();
        var count = Text(size: height * 0.55f).Named("CupCount");
        // Both views get group 0, which ties them together as alternatives.
        var display = new CupsDisplay
        {
            buildSlot = () => Slot(height),
            layout = slots,
            cupCountText = count,
            best = new Widget { groupID = 0 },
            normal = new Widget { groupID = 0 },
        };

        Stack(slots.AsWidget("normal", display.normal),
            Amount(Icon("cup", height * 0.76f), count).Fill().AsWidget("best", display.best))
            .Named("Cups").Height(height).OnPill().AsWidget("cups", display);
        return display;
    }

    private static CupPrefab Slot(float widest)
    {
        var empty = Picture("Icons/cup").Named("Empty").Fill().Tinted(Palette.Quiet.SetAlpha(0.3f));
        empty.Greyscale = 1;
        var cup = Picture("Icons/cup").Named("Lit").Fill();
        // Slots share the strip's width, but none grows wider than the strip is high.
        var slot = Stack(empty, cup).Named("Cup").Grow().MaxWidth(widest);
        // Only the lit cup scales, from 0 through 1.7 and 0.9 to rest at full size, over the grey
        // one.
        var pop = new Clip(PopSeconds).Scale(cup, Curve.Through(0, 1.7f, 0.9f, 1));
        return slot.Attach(new CupPrefab
        {
            cupImage = cup,
            animator = slot.Attach(new Animator().On(CupPrefab.ShowTrigger, pop)),
        });
    }
}
