using Strivora.Core.Serialization;
using Strivora.Core.Timing;

namespace Strivora.Toolkit.Rooms;

/// <summary>Holds the networked objects of a hosted match by id, routes their messages and ticks their views.</summary>
public abstract class RoomBase<T> : Component
    where T : ObjectBase
{
    /// <summary>The port of the user's connection on which all room packets travel.</summary>
    public const byte roomPort = 44;

    public readonly Dictionary<int, T> roomObjects = [];

    /// <summary>View ticks a second.</summary>
    public int syncRate = 30;

    private readonly SimpleTimer timer = new();
    private readonly List<IViewBase> ticking = [];
    private int lastObjectID;

    protected override void OnCreate()
    {
        foreach (var roomObject in Node.FindAllInChildren<T>(includeInactive: true))
            AddFixedObject(++lastObjectID, roomObject);
    }

    protected override void OnFrame()
    {
        if (!timer.Repeat(GameTime.Now, 1.0 / syncRate))
            return;

        ticking.Clear();
        foreach (var roomObject in roomObjects.Values)
            roomObject.CopyViewsTo(ticking);
        foreach (var view in ticking)
            view.UpdateView();
    }

    /// <summary>Registers an object that comes with the scene. Both ends number those alike, in child order.</summary>
    protected virtual void AddFixedObject(int objectID, T roomObject) => roomObjects.Add(objectID, roomObject);

    protected void HandleViewMessage(Packet packet) =>
        ReadView(packet)?.InvokeEvent(packet.ReadInt32(), packet.ReadPacket() ?? new Packet());

    /// <summary>Reads an object's id and a view's, and finds that view if the room has it.</summary>
    protected IViewBase? ReadView(Packet packet)
    {
        var objectID = packet.ReadInt32();
        var viewID = packet.ReadInt32();
        return roomObjects.GetValueOrDefault(objectID)?.Views.GetValueOrDefault(viewID);
    }
}
