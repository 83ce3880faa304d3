namespace Strivora.Network.Collections;

/// <summary>An item of an <see cref="OrdererList{T}"/>, which knows its own position and its own order.</summary>
public interface IOrdererListComparer<in T>
{
    /// <summary>The item's position, written by its list.</summary>
    int Index { get; set; }

    /// <summary>Whether this item belongs before the other.</summary>
    bool Comparer(T compared);
}
