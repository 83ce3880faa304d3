namespace Strivora.Engine.Scenes;

/// <summary>A node, or a component standing for its node: so that layout code can place either and keep its type.</summary>
public interface IPlaced
{
    Node Node { get; }
}
