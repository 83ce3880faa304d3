using Strivora.Network;

namespace Strivora.Toolkit.Rooms;

/// <summary>What a client's room tells its objects.</summary>
public interface IClientObject
{
    void Init(ClientRoom room, UserBase? user, int ownerID, int objectID);

    void SetOwnerID(int ownerID);
}
