namespace Strivora.Game.Theme;

/// <summary>Sizes and places a node, or the node of a component, and hands back what it was given.</summary>
internal static class Placement
{
    extension<T>(T placed) where T : IPlaced
    {
        public T Size(float width, float height) => placed.Width(width).Height(height);

        public T Size(float side) => placed.Size(side, side);

        public T Width(float width)
        {
            placed.Node.Rect.Width = width;
            placed.Node.Find<SizeFitter>()?.FitsWidth = false;
            return placed;
        }

        public T Height(float height)
        {
            placed.Node.Rect.Height = height;
            placed.Node.Find<SizeFitter>()?.FitsHeight = false;
            return placed;
        }

        /// <summary>Takes a share of the room that the others leave along a row or column.</summary>
        public T Grow(float share = 1) => placed.Set(share, static (item, value) => item.Grow = value);

        /// <summary>Limits a width that comes from the content: a longer text wraps or shrinks.</summary>
        public T MaxWidth(float width) =>
            placed.Set(width, static (item, value) => item.MaxSize = item.MaxSize with { X = value });

        public T MinWidth(float width) =>
            placed.Set(width, static (item, value) => item.MinSize = item.MinSize with { X = value });

        /// <summary>
        /// Pins to a corner, a side or the middle of the parent, outside its row or column. The offsets count inwards
        /// from the edges, and right and down from the middle. A side that has no size takes its content's.
        /// </summary>
        public T At(Alignment place, float x = 0, float y = 0)
        {
            var (node, shares) = (placed.Node, place.Shares());
            var size = node.Rect.SizeDelta;
            node.Rect.Pin(
                new Vector2(shares.X, 1 - shares.Y), new Vector2(shares.X == 1 ? -x : x, shares.Y == 1 ? y : -y));
            if (size.X == 0 || size.Y == 0)
            {
                var fitter = node.GetOrAttach<SizeFitter>();
                (fitter.FitsWidth, fitter.FitsHeight) = (size.X == 0, size.Y == 0);
            }

            return placed.Floating();
        }

        /// <summary>Like <see cref="At"/> for something that has its size, but turning and scaling about its middle.</summary>
        public T CenteredAt(Alignment place, float x = 0, float y = 0)
        {
            placed.At(place, x, y).Node.Rect.Pivot = new Vector2(0.5f);
            return placed;
        }

        /// <summary>Covers the parent, less a margin, outside its row or column.</summary>
        public T Fill(float margin = 0) => placed.Fill(margin, margin, margin, margin);

        public T Fill(float left, float top, float right, float bottom)
        {
            placed.Node.Rect.Stretch(left, top, right, bottom);
            return placed.Floating();
        }

        /// <summary>Lies along one whole side of the parent, at a margin from its three edges.</summary>
        public T Along(Alignment side, float thickness, float margin = 0)
        {
            var rect = placed.Size(1).At(side).Node.Rect;
            var along = side is Alignment.Top or Alignment.Bottom ? Vector2.UnitX : Vector2.UnitY;
            var across = Vector2.One - along;
            rect.AnchorMin *= across;
            rect.AnchorMax = rect.AnchorMin + along;
            rect.SizeDelta = (across * thickness) - (along * 2 * margin);
            rect.AnchoredPosition = across * (Vector2.One - (2 * rect.Pivot)) * margin;
            return placed;
        }

        /// <summary>Lies along one side of the parent, at a distance of its own from each of the parent's edges.</summary>
        public T Along(Alignment side, float thickness, Padding margin)
        {
            var rect = placed.Along(side, thickness).Node.Rect;
            var (low, high) = (new Vector2(margin.Left, margin.Bottom), new Vector2(margin.Right, margin.Top));
            var along = rect.AnchorMax - rect.AnchorMin;
            var across = Vector2.One - along;
            rect.SizeDelta -= along * (low + high);
            rect.AnchoredPosition = (along * (low - ((low + high) * rect.Pivot)))
                + (across * ((low * (Vector2.One - rect.Pivot)) - (high * rect.Pivot)));
            return placed;
        }

        /// <summary>The room inside the edges of a row, column or grid.</summary>
        public T Pad(Padding padding)
        {
            placed.Node.Get<LayoutGroup>().Padding = padding;
            return placed;
        }

        public T Pad(float horizontal, float vertical) => placed.Pad(new Padding(horizontal, vertical));

        /// <summary>Where the children of a row, column or grid go, or the letters of a text.</summary>
        public T Align(Alignment alignment)
        {
            if (placed.Node.Find<LayoutGroup>() is { } group)
                group.Alignment = alignment;
            else
                placed.Node.Get<Label>().Alignment = alignment;
            return placed;
        }

        /// <summary>Leaves the children of a row or column at their own size across it, where they would stretch.</summary>
        public T Hugging()
        {
            placed.Node.Get<LinearLayout>().StretchesAcross = false;
            return placed;
        }

        public T Named(string name)
        {
            placed.Node.Name = name;
            return placed;
        }

        public T Inactive()
        {
            placed.Node.Active = false;
            return placed;
        }

        public T Holding(params IEnumerable<Node> children)
        {
            placed.Node.Add(children);
            return placed;
        }

        /// <summary>Names a part in the middle of a layout, for the page that needs it.</summary>
        public T As(out T part) => part = placed;

        private T Floating() => placed.Set(true, static (item, value) => item.Ignored = value);

        private T Set<TValue>(TValue value, Action<LayoutItem, TValue> write)
        {
            write(placed.Node.GetOrAttach<LayoutItem>(), value);
            return placed;
        }
    }
}
