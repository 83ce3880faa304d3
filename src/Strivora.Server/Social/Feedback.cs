namespace Strivora.Server.Social;

/// <summary>What a player wrote on the feedback page.</summary>
public sealed record Feedback(int AccountId, DateTime SentTime, string Message, string? Mail);
