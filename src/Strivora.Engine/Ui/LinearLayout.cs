using Strivora.Engine.Drawing;

namespace Strivora.Engine.Ui;

/// <summary>
/// A row or a column. A child keeps the width and the height it was given; where that is 0 it gets what its content
/// needs. Children that <see cref="LayoutItem.Grow"/> share what is left.
/// </summary>
public abstract class LinearLayout : LayoutGroup
{
    private readonly Axis direction;

    private protected LinearLayout(Axis direction, Alignment alignment)
    {
        this.direction = direction;
        Alignment = alignment;
    }

    public float Spacing { get; set; }

    /// <summary>Whether children without a size of their own fill the row's height or the column's width.</summary>
    public bool StretchesAcross { get; set; } = true;

    private float Gaps => Spacing * Math.Max(0, Slots.Count - 1);

    internal override void Arrange(Axis axis)
    {
        if (axis == direction)
            ArrangeAlong();
        else
            ArrangeAcross(axis);
    }

    private protected override float Measure(Axis axis)
    {
        var length = 0f;
        foreach (var slot in Slots)
            length = axis == direction ? length + slot.Preferred(axis) : MathF.Max(length, slot.Preferred(axis));

        return axis == direction ? length + Gaps : length;
    }

    private void ArrangeAlong()
    {
        var (spare, soft, shares) = (Room(direction) - Gaps, 0f, 0f);
        foreach (var slot in Slots)
        {
            slot.Length = slot.Grow > 0 ? 0 : slot.Preferred(direction);
            spare -= slot.Length;
            soft += slot.IsSoft(direction) ? slot.Length : 0;
            shares += slot.Grow;
        }

        // In a row that is too short, texts give way by shrinking or wrapping. A column runs over, to be scrolled.
        var squeeze = direction == Axis.Horizontal && spare < 0 && soft > 0 ? MathF.Max(0, 1 + spare / soft) : 1;
        var total = Gaps;
        foreach (var slot in Slots)
        {
            if (slot.Grow > 0)
                slot.Length = MathF.Max(0, spare) * slot.Grow / shares;
            else if (slot.IsSoft(direction))
                slot.Length *= squeeze;

            total += slot.Length;
        }

        var start = AlignedStart(direction, total);
        foreach (var slot in Slots)
        {
            slot.Place(direction, start, slot.Length);
            start += slot.Length + Spacing;
        }
    }

    private void ArrangeAcross(Axis axis)
    {
        var room = Room(axis);
        foreach (var slot in Slots)
        {
            var length = !slot.IsSoft(axis) ? slot.Preferred(axis)
                : StretchesAcross ? room
                : MathF.Min(slot.Preferred(axis), room);
            slot.Place(axis, AlignedStart(axis, length), length);
        }
    }
}

/// <summary>Children from left to right.</summary>
public sealed class RowLayout() : LinearLayout(Axis.Horizontal, Alignment.Left);

/// <summary>Children from top to bottom.</summary>
public sealed class ColumnLayout() : LinearLayout(Axis.Vertical, Alignment.Top);
