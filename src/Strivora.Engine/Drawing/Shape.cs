namespace Strivora.Engine.Drawing;

/// <summary>
/// A look that is painted in code, such as a button, a panel or a backdrop. It is painted once per size and kept as
/// an image, which all equal shapes share: so what it paints must depend on the record's values alone.
/// </summary>
public abstract record Shape
{
    /// <summary>How far outlines and shadows reach beyond the shape's area.</summary>
    public virtual float Overhang => 0;

    /// <summary>Whether it covers its whole area, so that nothing behind it needs drawing.</summary>
    public virtual bool IsOpaque => false;

    /// <summary>Paints the shape into an area whose top left corner is (0, 0).</summary>
    public abstract void Paint(Painter painter, Area area);
}
