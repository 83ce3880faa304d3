/*
 * Stores a player's feedback under the session's own account id and the server's time, and sends
 * no reply even when it is refused.
 */
using Strivora.Core.Serialization;
using Strivora.Model;
using Strivora.Model.Wire;
using Strivora.Server.Sessions;

namespace Strivora.Server.Social;

/// <summary>Takes what a player writes on the feedback page.</summary>
internal sealed class FeedbackView(Session session) : ServerView(session, FeedbackWire.View)
{
    protected override void Listen() => Handle(FeedbackWire.Requests.Feedback, OnFeedback);

    /// <summary>
    /// Arguments are evaluated left to right, so the message is read from the payload before the
    /// mail.
    /// </summary>
    private void OnFeedback(Packet payload) =>
        Server.Feedback.Add(new Feedback(Session.UserID, Now, payload.ReadText(), payload.ReadString()));
}
