using Strivora.Core.Serialization;
using Strivora.Network;
using Strivora.Toolkit.Dialogs;

namespace Strivora.Game.Session;

/// <summary>Requests to the main server that the player waits for behind the spinner.</summary>
internal static class Requests
{
    /// <summary>
    /// Sends a request. The reply, or none on a time-out, comes after the spinner has closed. After a time-out the
    /// state is asked for again, as the server may have acted on the request and only its reply been lost.
    /// </summary>
    public static void Ask(this UserView view, string name, Packet? payload, Action<Packet?> onReply)
    {
        WaitingNormal.Instance.Open();
        view.Send(ChannelType.reliable, name, payload, reply =>
        {
            WaitingNormal.Instance.Close();
            var isAnswered = reply.result == CallbackResult.Successfull;
            onReply(isAnswered ? reply.Packet : null);
            if (!isAnswered)
                MainUser.SignedIn?.AskForStateAgain();
        });
    }

    /// <summary>Sends a request whose reply begins with a yes or a no. A time-out counts as a no.</summary>
    /// <param name="view">The view that the server's handler is on.</param>
    /// <param name="name">The handler's name.</param>
    /// <param name="payload">What the request carries.</param>
    /// <param name="onGranted">Gets the rest of the reply.</param>
    /// <param name="onRefused">Runs instead, when given.</param>
    public static void AskOk(
        this UserView view, string name, Packet? payload, Action<Packet> onGranted, Action? onRefused = null) =>
        view.Ask(name, payload, reply =>
        {
            if (reply?.ReadBool() == true)
                onGranted(reply);
            else
                onRefused?.Invoke();
        });
}
