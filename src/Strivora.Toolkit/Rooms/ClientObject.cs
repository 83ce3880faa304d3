using Strivora.Core.Serialization;
using Strivora.Network;

namespace Strivora.Toolkit.Rooms;

/// <summary>A client's copy of an object that a game server keeps.</summary>
public sealed class ClientObject : ObjectBase, IClientObject
{
    private int ownerID = NoID;

    /// <summary>The room that the object is in, if any.</summary>
    public ClientRoom? ClientRoom { get; private set; }

    /// <summary>The room's user; none until the room is bound.</summary>
    public UserBase? User { get; private set; }

    public override int OwnerID => ownerID;

    /// <summary>Whether this device's user owns the object.</summary>
    public bool IsMine => OwnerID != NoID && OwnerID == User?.UserID;

    public void Init(ClientRoom room, UserBase? user, int ownerID, int objectID)
    {
        ClientRoom = room;
        User = user;
        this.ownerID = ownerID;
        this.objectID = objectID;
    }

    public void SetOwnerID(int ownerID) => this.ownerID = ownerID;

    /// <summary>Makes a view. One with a state handler asks for its state, provided that the room is joined.</summary>
    /// <param name="name">The name that the server's twin of the view has too.</param>
    /// <param name="onSync">Reads the view's state.</param>
    /// <param name="onSyncRate">Runs at the room's sync rate.</param>
    public ClientView CreateView(string name, Action<Packet>? onSync = null, Action? onSyncRate = null)
    {
        var view = new ClientView(this, name, onSync, onSyncRate);
        AddView(name, view);
        view.Resync(User?.UserID ?? UserBase.NoID);
        return view;
    }
}
