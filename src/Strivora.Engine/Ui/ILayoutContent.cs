namespace Strivora.Engine.Ui;

/// <summary>A component that knows how much room it needs.</summary>
public interface ILayoutContent
{
    /// <summary>The length wanted on an axis. All widths are settled before a height is asked for.</summary>
    float Preferred(Axis axis);
}
