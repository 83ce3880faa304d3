namespace Strivora.Game.Theme.Shapes;

/// <summary>A shape that is a rounded rectangle, so that a light can be laid exactly over it.</summary>
internal interface IRounded
{
    float Corner { get; }
}
