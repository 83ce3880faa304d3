using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Leagues;

/// <summary>The cups won inside a league: a slot for each that it spans or, in the best league, their number.</summary>
internal sealed class CupsDisplay : Widget
{
    public required Func<CupPrefab> buildSlot;
    public required Node layout;
    public required Label cupCountText;

    /// <summary>The two views, of which opening one closes the other.</summary>
    public required Widget best, normal;

    private readonly List<CupPrefab> slots = [];

    /// <param name="minCupNeed">The league's threshold.</param>
    /// <param name="spaceCount">The league's span; 0 for the best.</param>
    /// <param name="cupCount">All of the player's cups.</param>
    /// <param name="withAnim">Cups that were not lit before pop up.</param>
    public void Open(int minCupNeed, int spaceCount, int cupCount, bool withAnim)
    {
        Open();
        if (spaceCount == 0)
        {
            cupCountText.Text = $"{cupCount}";
            best.Open();
            return;
        }

        SetSlotCount(spaceCount);

        // The cup that reaches a league's threshold is its first.
        var lit = cupCount - Math.Max(0, minCupNeed - 1);
        foreach (var (position, slot) in slots.Index())
            slot.SetState(position < lit, withAnim);
        normal.Open();
    }

    private void SetSlotCount(int count)
    {
        while (slots.Count < count)
        {
            slots.Add(buildSlot());
            layout.AddChild(slots[^1]);
        }

        foreach (var surplus in slots[count..])
            surplus.Node.DestroyNow();
        slots.RemoveRange(count, slots.Count - count);
    }
}
