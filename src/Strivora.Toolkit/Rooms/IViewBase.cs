using Strivora.Core.Serialization;

namespace Strivora.Toolkit.Rooms;

/// <summary>What a room needs of a view.</summary>
public interface IViewBase
{
    /// <summary>The hash of the view's name.</summary>
    int ViewID { get; }

    void InvokeSync(Packet packet);

    void InvokeEvent(int eventID, Packet packet);

    /// <summary>Has the view's state sent to that user.</summary>
    void Resync(int targetUserID);

    /// <summary>Ticks the view, at the room's sync rate.</summary>
    void UpdateView();
}
