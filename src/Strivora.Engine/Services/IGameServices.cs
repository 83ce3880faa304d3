namespace Strivora.Engine.Services;

/// <summary>The platform's own sign-in, which knows a player across devices.</summary>
public interface IGameServices
{
    /// <summary>The id of the player who is signed in, if one is.</summary>
    string? LocalUserId { get; }

    /// <summary>Signs the player in, and reports on the frame loop's thread whether it worked.</summary>
    void Authenticate(Action<bool> done);
}
