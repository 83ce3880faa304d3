using Strivora.Core.Serialization;
using Strivora.Network;

namespace Strivora.Toolkit.Rooms;

/// <summary>A client's side of a hosted match: it makes, moves and destroys objects as the game server says.</summary>
public sealed class ClientRoom : RoomBase<ClientObject>
{
    /// <summary>Runs when the server has let the user into the room.</summary>
    public Action? onJoin;

    public UserBase? User { get; private set; }

    public bool IsJoin { get; private set; }

    /// <summary>Ties the room, and the objects that it has so far, to a connected user.</summary>
    /// <exception cref="InvalidOperationException">The user has a room already.</exception>
    public void Bind(UserBase user)
    {
        user.OnPort(roomPort, OnPort);
        User = user;
        foreach (var (objectID, roomObject) in roomObjects)
            roomObject.Init(this, user, roomObject.OwnerID, objectID);
    }

    /// <summary>Handles one room packet. What names an object or a view that is not here is dropped.</summary>
    public void OnPort(Packet packet)
    {
        switch ((RoomPacketTypes)packet.ReadByte())
        {
            case RoomPacketTypes.viewMessage:
                HandleViewMessage(packet);
                break;
            case RoomPacketTypes.viewSync:
                ReadView(packet)?.InvokeSync(packet.ReadPacket() ?? new Packet());
                break;
            case RoomPacketTypes.instantiateObjects:
                InstantiateObjects(packet);
                break;
            case RoomPacketTypes.destroyObject:
                if (roomObjects.Remove(packet.ReadInt32(), out var removed))
                    removed.Node.Destroy();
                break;
            case RoomPacketTypes.setObjectOwner:
                roomObjects.GetValueOrDefault(packet.ReadInt32())?.SetOwnerID(packet.ReadInt32());
                break;
            case RoomPacketTypes.join:
                IsJoin = true;
                onJoin?.Invoke();
                break;
        }
    }

    protected override void AddFixedObject(int objectID, ClientObject roomObject)
    {
        roomObject.Init(this, User, ObjectBase.NoID, objectID);
        base.AddFixedObject(objectID, roomObject);
    }

    // The connection may outlive the scene, and must then be free for the next room.
    protected override void OnDestroyed() => User?.OffPort(roomPort);

    private void InstantiateObjects(Packet packet)
    {
        while (packet.Available)
        {
            var path = packet.ReadString() ?? "";
            var objectID = packet.ReadInt32();
            var ownerID = packet.ReadInt32();
            var position = packet.ReadVector3();
            if (roomObjects.TryGetValue(objectID, out var known))
                Refresh(known, ownerID, position);
            else
                Instantiate(path, objectID, ownerID, position);
        }
    }

    private void Instantiate(string path, int objectID, int ownerID, Vector3 position)
    {
        if (!Resources.HasObject(path) || Resources.Build(path).Find<ClientObject>() is not { } roomObject)
        {
            User?.InvokeError(new InvalidDataException($"No packaged room object is named \"{path}\"."));
            return;
        }

        roomObject.Init(this, User, ownerID, objectID);
        roomObjects.Add(objectID, roomObject);
        roomObject.Node.LocalPosition = position;
        Node.AddChild(roomObject.Node);
    }

    private void Refresh(ClientObject roomObject, int ownerID, Vector3 position)
    {
        roomObject.SetOwnerID(ownerID);
        foreach (var view in roomObject.Views.Values)
            view.Resync(User?.UserID ?? UserBase.NoID);
        roomObject.Node.LocalPosition = position;
    }
}
