using Strivora.Core.Serialization;
using Strivora.Game.Session;
using Strivora.Model;
using Strivora.Model.Chests;

namespace Strivora.Game.Chests;

/// <summary>A chest that the player holds: its record from the server, with its table row and its requests.</summary>
internal abstract class ChestBase(int id)
{
    public readonly int id = id;

    public abstract ChestSchema ChestSchema { get; }

    /// <summary>The chest opens without a payment.</summary>
    public abstract bool IsDone { get; }

    protected static MainUser User => MainUser.Instance;

    protected static DateTime Now => User.Now;

    /// <summary>Asks the server to open the chest. The callback runs once: with the contents, or with none.</summary>
    public abstract void Open(Action<ChestResult?> callback);

    protected void Ask(string request, Action<Packet> onGranted, Action onRefused) =>
        User.chestManager.view.AskOk(request, id, onGranted, onRefused);

    protected void AskToOpen(string request, Action<ChestResult> onOpened, Action onRefused) =>
        Ask(request, reply => onOpened(reply.ReadRequired<ChestResult>()), onRefused);
}
