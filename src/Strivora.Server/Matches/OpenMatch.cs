namespace Strivora.Server.Matches;

/// <summary>
/// A match that was paid for and has not reported its end. It never expires, because a client may resume it on a
/// later connection; only the account's next match replaces it.
/// </summary>
/// <param name="Restarts">The logins since it began, each of which may have been the game restarting.</param>
public sealed record OpenMatch(int Id, int ModeId, string CharacterKey, DateTime StartTime, int Restarts = 0);
