namespace Strivora.Game.Match.Hud;

/// <summary>
/// The part of the screen that nothing of the match page lies over, for the centre of a square that reaches so far
/// from it: within a room, and off every cover grown by the reach.
/// </summary>
internal static class ClearArea
{
    /// <summary>Enough for a dozen covers, which is twice what a match page holds.</summary>
    private const int MostPlaces = 96;

    public static bool IsClear(Vector2 centre, float reach, Box room, ReadOnlySpan<Box> covers)
    {
        if (!room.Contains(centre))
            return false;

        foreach (var cover in covers)
        {
            if (IsInside(centre, cover.Inset(-reach)))
                return false;
        }

        return true;
    }

    /// <summary>The clear centre nearest to the given one; the given centre when no clear place is found.</summary>
    /// <remarks>
    /// The nearest place is the centre itself or lies on the edge of a grown cover: the centre is pushed out of each
    /// grown cover that holds it, across each of its sides, and so on from there; the nearest clear place found wins.
    /// </remarks>
    public static Vector2 Nearest(Vector2 centre, float reach, Box room, ReadOnlySpan<Box> covers)
    {
        if (room.Width < 0 || room.Height < 0)
            return centre;

        Span<Vector2> places = stackalloc Vector2[MostPlaces];
        var count = 0;
        places[count++] = Clamp(centre, room);
        var (best, bestDistance) = (centre, float.MaxValue);
        for (var next = 0; next < count; next++)
        {
            var place = places[next];
            var distance = Vector2.DistanceSquared(place, centre);
            if (distance >= bestDistance)
                continue;

            var clear = true;
            foreach (var cover in covers)
            {
                var grown = cover.Inset(-reach);
                if (!IsInside(place, grown))
                    continue;

                clear = false;
                ReadOnlySpan<Vector2> across =
                [
                    place with { X = grown.Min.X }, place with { X = grown.Max.X },
                    place with { Y = grown.Min.Y }, place with { Y = grown.Max.Y },
                ];
                foreach (var way in across)
                {
                    if (count < places.Length)
                        places[count++] = Clamp(way, room);
                }
            }

            if (clear)
                (best, bestDistance) = (place, distance);
        }

        return best;
    }

    /// <summary>
    /// Where a centre that moves from a clear place towards another stops: across, then up or down, each as far as the
    /// room and the grown covers let it, so that it slides along what it meets instead of jumping round it.
    /// </summary>
    public static Vector2 Slide(Vector2 from, Vector2 to, float reach, Box room, ReadOnlySpan<Box> covers)
    {
        if (room.Width < 0 || room.Height < 0)
            return to;

        var x = Math.Clamp(to.X, room.Min.X, room.Max.X);
        foreach (var cover in covers)
        {
            var grown = cover.Inset(-reach);
            if (from.Y <= grown.Min.Y || from.Y >= grown.Max.Y)
                continue;

            if (from.X <= grown.Min.X && x > grown.Min.X)
                x = grown.Min.X;
            else if (from.X >= grown.Max.X && x < grown.Max.X)
                x = grown.Max.X;
        }

        var y = Math.Clamp(to.Y, room.Min.Y, room.Max.Y);
        foreach (var cover in covers)
        {
            var grown = cover.Inset(-reach);
            if (x <= grown.Min.X || x >= grown.Max.X)
                continue;

            if (from.Y <= grown.Min.Y && y > grown.Min.Y)
                y = grown.Min.Y;
            else if (from.Y >= grown.Max.Y && y < grown.Max.Y)
                y = grown.Max.Y;
        }

        return new Vector2(x, y);
    }

    /// <summary>Strictly inside: a square whose centre lies on a grown cover's edge only touches the cover.</summary>
    private static bool IsInside(Vector2 point, Box box) =>
        point.X > box.Min.X && point.X < box.Max.X && point.Y > box.Min.Y && point.Y < box.Max.Y;

    private static Vector2 Clamp(Vector2 point, Box box) => Vector2.Clamp(point, box.Min, box.Max);
}
