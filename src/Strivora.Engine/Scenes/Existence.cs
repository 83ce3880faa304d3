using System.Diagnostics.CodeAnalysis;

namespace Strivora.Engine.Scenes;

/// <summary>Tests for references that may outlive their object: a destroyed one counts as none.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };

    public static Node? OrNull(this Node? node) => node.Exists() ? node : null;

    public static T? OrNull<T>(this T? component) where T : Component => component.Exists() ? component : null;
}
