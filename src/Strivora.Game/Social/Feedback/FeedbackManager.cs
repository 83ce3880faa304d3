using Strivora.Core.Serialization;
using Strivora.Game.Session;
using Strivora.Network;

namespace Strivora.Game.Social.Feedback;

/// <summary>Carries what a player writes to the makers of the game.</summary>
internal sealed class FeedbackManager(MainUser user)
{
    private readonly UserView view = user.RequireView("feedbackManager");

    public void Send(string message, string mail) =>
        view.Send(ChannelType.reliable, "OnFeedback", new Packet().Write(message).Write(mail));
}
