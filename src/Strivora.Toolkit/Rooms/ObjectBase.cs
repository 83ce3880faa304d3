using Strivora.Core.Tools;

namespace Strivora.Toolkit.Rooms;

/// <summary>A scene object with a twin at the other end of a room, to which its named views talk.</summary>
public abstract class ObjectBase : Component, IObjectBase
{
    /// <summary>The id of an object that is in no room, and the owner of one that nobody owns.</summary>
    public const int NoID = -1;

    public int objectID = NoID;

    private readonly Dictionary<int, IViewBase> views = [];

    public virtual int ObjectID => objectID;

    public virtual IReadOnlyDictionary<int, IViewBase> Views => views;

    public abstract int OwnerID { get; }

    public bool RemoveView(string name) => views.Remove(name.ToHashCode());

    /// <summary>Appends the views to a list, which can be walked while their handlers make and remove views.</summary>
    internal void CopyViewsTo(List<IViewBase> list) => list.AddRange(views.Values);

    /// <exception cref="InvalidOperationException">The object has a view of that name.</exception>
    protected void AddView(string name, IViewBase view)
    {
        if (!views.TryAdd(view.ViewID, view))
            throw new InvalidOperationException($"Object {objectID} already has a view named \"{name}\".");
    }
}
