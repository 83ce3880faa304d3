namespace Strivora.Toolkit;

/// <summary>Searches the tree from a component.</summary>
public static class ComponentExtentions
{
    /// <summary>The nearest component of a class, on the component's own node or above it.</summary>
    public static T? GetComponentInParent<T>(this Component component, bool includeInactive) where T : class =>
        component.Node.FindInParents<T>(includeInactive);
}
