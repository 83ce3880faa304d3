namespace Strivora.Toolkit.Steps;

/// <summary>
/// Draws the eye to a few controls: every other graphic is darkened and ignores the pointer until the lock is lifted.
/// Graphics made after the locking are left alone.
/// </summary>
public sealed class UILocker : Component
{
    /// <summary>The subtrees that every lock spares.</summary>
    public List<Node?> listFixedExluding = [];

    /// <summary>The subtrees that only the next lock spares.</summary>
    private readonly List<Node?> listExluding = [];

    private readonly List<LockedGraphic> listLocks = [];
    private float darkRate = 0.5f;

    /// <summary>The share of its light that a locked graphic loses.</summary>
    public float DarkRate
    {
        get => darkRate;
        set => darkRate = Math.Clamp(value, 0, 1);
    }

    // Last, so that no other late step recolours a graphic between its darkening and its drawing.
    protected override int StepOrder => int.MaxValue;

    /// <summary>Replaces the present lock. It takes effect in the next late step.</summary>
    public void Lock()
    {
        UnlockAll();
        var spared = listFixedExluding.Concat(listExluding).SelectMany(GraphicsUnder).ToList();
        listExluding.Clear();

        var graphics = Stage.FindAll<Canvas>().SelectMany(canvas => GraphicsUnder(canvas.Node));
        listLocks.AddRange(graphics.Except(spared).Select(graphic => new LockedGraphic(graphic, this)));
    }

    public void Lock(Node? excluding)
    {
        AddExcluding(excluding);
        Lock();
    }

    public void UnlockAll()
    {
        foreach (var locked in listLocks)
            locked.Restore();
        listLocks.Clear();
    }

    public void AddFixedExcluding(Node? excluding) => listFixedExluding.Add(excluding);

    public void RemoveFixedExcluding(Node? excluding) => listFixedExluding.Remove(excluding);

    public void ClearFixedExcludingList() => listFixedExluding.Clear();

    public void AddExcluding(Node? excluding) => listExluding.Add(excluding);

    public void ClearExcludingList() => listExluding.Clear();

    protected override void OnLateFrame()
    {
        listLocks.RemoveAll(static locked => locked.IsGone);
        foreach (var locked in listLocks)
            locked.Update();
    }

    // Canvases that outlive the locker must not stay dark.
    protected override void OnDestroyed() => UnlockAll();

    private static List<Graphic> GraphicsUnder(Node? node) =>
        node.OrNull()?.FindAllInChildren<Graphic>(includeInactive: true) ?? [];

    private sealed class LockedGraphic(Graphic graphic, UILocker locker)
    {
        /// <summary>The colour that the lock wrote last; none before its first step.</summary>
        private Color? tempDarkColor;

        private Color tempGraphicColor;

        /// <summary>Whether the lock has switched the graphic's touches off.</summary>
        private bool tempRayCast;

        public bool IsGone => graphic.IsDestroyed;

        public void Update()
        {
            tempRayCast |= graphic.TakesTouches;
            graphic.TakesTouches = false;
            if (graphic.Color == tempDarkColor)
                return;

            var light = 1 - locker.darkRate;
            tempGraphicColor = graphic.Color;
            tempDarkColor = graphic.Color *= new Color(light, light, light);
        }

        /// <summary>Undoes only what the lock did: a colour set since its last step stays.</summary>
        public void Restore()
        {
            if (IsGone)
                return;

            graphic.TakesTouches |= tempRayCast;
            if (graphic.Color == tempDarkColor)
                graphic.Color = tempGraphicColor;
        }
    }
}
