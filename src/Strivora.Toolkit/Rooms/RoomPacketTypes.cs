namespace Strivora.Toolkit.Rooms;

/// <summary>The first byte of every packet on the room port.</summary>
public enum RoomPacketTypes : byte
{
    viewMessage = 0,
    viewSync = 1,
    instantiateObjects = 2,
    destroyObject = 3,
    setObjectOwner = 4,
    join = 5,
}
