namespace Strivora.Toolkit.Widgets;

public static class PageExtensions
{
    /// <summary>Hands the node back as the page of one of its widgets or components.</summary>
    /// <exception cref="ArgumentException">The node does not carry both a widget and that component.</exception>
    public static Page<T> AsPage<T>(this IPlaced placed, T content)
        where T : class =>
        placed.Node.Find<Widget>() is not null && ReferenceEquals(placed.Node.Find<T>(), content)
            ? new Page<T>(placed.Node)
            : throw new ArgumentException(
                $"{placed.Node.Path} carries no widget with its {typeof(T).Name}.", nameof(content));

    /// <summary>Hands the node back as the page of its widget.</summary>
    public static Page<Widget> AsPage(this IPlaced placed) => placed.AsPage(placed.Node.Get<Widget>());
}
