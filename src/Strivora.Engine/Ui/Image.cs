using Strivora.Engine.Drawing;

namespace Strivora.Engine.Ui;

public enum ImageFit
{
    /// <summary>As large as fits, in its own proportions.</summary>
    Contain,

    /// <summary>Over the whole rectangle, in its own proportions and cut off at the edges.</summary>
    Cover,
    Stretch,
}

/// <summary>How an image is revealed as its fill amount grows.</summary>
public enum ImageFill
{
    LeftToRight,
    BottomToTop,

    /// <summary>Around the centre, from twelve o'clock.</summary>
    Clockwise,
    CounterClockwise,
}

/// <summary>Shows a sprite, whole or in part. Without one it shows nothing.</summary>
public sealed class Image(Sprite? sprite = null) : Graphic
{
    private const float FullTurn = 360;

    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>Shown in place of <see cref="Sprite"/> while there is one.</summary>
    public Sprite? OverrideSprite { get; set; }

    /// <summary>Shown when there is no sprite, so that a look painted in code can be filled like one.</summary>
    public Shape? Shape { get; set; }

    public ImageFit Fit { get; set; }

    public ImageFill Fill { get; set; }

    public float FillAmount { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    protected override void Paint(Painter painter, Area area)
    {
        if (!(FillAmount > 0))
            return;

        var shown = OverrideSprite ?? Sprite;
        var placed = shown is null ? area : Place(shown, area);
        if (Fit == ImageFit.Cover)
            painter.Clip(area);

        if (FillAmount < 1)
            ClipToFill(painter, placed);

        if (shown is not null)
            painter.Sprite(shown, placed);
        else if (Shape is not null)
            painter.Shape(Shape, placed);
    }

    private Area Place(Sprite shown, Area area) => Fit switch
    {
        ImageFit.Contain => area.Fit(shown.Size),
        ImageFit.Cover => area.Cover(shown.Size),
        _ => area,
    };

    private void ClipToFill(Painter painter, Area area)
    {
        var hidden = area.Size * (1 - FillAmount);
        var sweep = FillAmount * (Fill == ImageFill.Clockwise ? FullTurn : -FullTurn);
        if (Fill == ImageFill.LeftToRight)
            painter.Clip(area.Inset(0, 0, hidden.X, 0));
        else if (Fill == ImageFill.BottomToTop)
            painter.Clip(area.Inset(0, hidden.Y, 0, 0));
        else
            painter.ClipSector(area.Center, area.Size.Length(), 0, sweep);
    }
}
