namespace Strivora.Toolkit.Rooms;

/// <summary>What a room needs of an object.</summary>
public interface IObjectBase
{
    int ObjectID { get; }

    /// <summary>The object's views by id.</summary>
    IReadOnlyDictionary<int, IViewBase> Views { get; }
}
