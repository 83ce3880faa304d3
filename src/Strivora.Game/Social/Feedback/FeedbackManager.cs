using Strivora.Core.Serialization;
using Strivora.Game.Session;
using Strivora.Model.Wire;
using Strivora.Network;

namespace Strivora.Game.Social.Feedback;

/// <summary>Carries what a player writes to the makers of the game.</summary>
internal sealed class FeedbackManager(MainUser user)
{
    private readonly UserView view = user.RequireView(FeedbackWire.View);

    public void Send(string message, string mail) =>
        view.Send(ChannelType.reliable, FeedbackWire.Requests.Feedback, new Packet().Write(message).Write(mail));
}
