using Strivora.Engine.Ui;

namespace Strivora.Engine.Scenes;

/// <summary>
/// The kinds of component that layout, drawing and touches look for on every node in every frame. A node keeps its
/// first component of each at hand, so that those searches need not walk its components.
/// </summary>
internal static class KeptKinds
{
    public static readonly Type[] All =
        [typeof(VisibilityGroup), typeof(Mask), typeof(SizeFitter), typeof(LayoutGroup), typeof(LayoutItem)];

    /// <summary>The place of a kind among <see cref="All"/>, or -1 for a kind that is not kept.</summary>
    public static class Of<T>
    {
        public static readonly int Index = Array.IndexOf(All, typeof(T));
    }
}
