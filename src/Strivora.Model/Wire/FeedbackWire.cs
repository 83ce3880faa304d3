namespace Strivora.Model.Wire;

/// <summary>Messages that players write to the developers.</summary>
public static class FeedbackWire
{
    public const string View = "feedbackManager";

    /// <summary>What the client asks, and the server's handler answers.</summary>
    public static class Requests
    {
        public const string Feedback = "OnFeedback";
    }
}
