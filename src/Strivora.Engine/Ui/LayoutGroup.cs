using Strivora.Engine.Drawing;
using Strivora.Engine.Scenes;

namespace Strivora.Engine.Ui;

/// <summary>Sizes and places its node's active children, in their order.</summary>
public abstract class LayoutGroup : Component, ILayoutContent
{
    private protected LayoutGroup()
    {
    }

    public Padding Padding { get; set; }

    /// <summary>Where the children go when they leave room.</summary>
    public Alignment Alignment { get; set; }

    private protected List<LayoutSlot> Slots { get; } = [];

    public float Preferred(Axis axis) => Measure(axis) + Padding.Total.On(axis);

    internal static bool Arranges(Node child) =>
        child.Parent?.Find<LayoutGroup>() is { Enabled: true } && child.Find<LayoutItem>() is not { Ignored: true };

    internal void AdoptChildren(bool placeAfresh)
    {
        Slots.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            if (!child.Active || child.Find<LayoutItem>() is { Ignored: true })
                continue;

            var slot = child.GetOrAttach<LayoutSlot>();
            slot.Adopt();
            if (placeAfresh)
                slot.ForgetPlace();

            Slots.Add(slot);
        }
    }

    internal abstract void Arrange(Axis axis);

    /// <summary>The length that the children need, without the padding.</summary>
    private protected abstract float Measure(Axis axis);

    private protected float Room(Axis axis) => MathF.Max(0, Node.Rect.Size.On(axis) - Padding.Total.On(axis));

    /// <summary>Where something of that length begins when it is aligned within the padding.</summary>
    private protected float AlignedStart(Axis axis, float length) =>
        Padding.Leading.On(axis) + (Room(axis) - length) * Alignment.Shares().On(axis);
}
