namespace Strivora.Engine.Services;

/// <summary>A social network that a player can log in to. Every callback comes on the frame loop's thread.</summary>
public interface ISocialNetwork
{
    bool IsInitialised { get; }

    /// <summary>The id of the user who is logged in, if one is.</summary>
    string? UserId { get; }

    /// <param name="ended">Runs once the attempt is over, whether or not it has worked.</param>
    /// <param name="gameShown">Hears false when the network's screen covers the game, and true when it goes.</param>
    void Initialise(Action ended, Action<bool> gameShown);

    void ReportActivation();

    /// <summary>Asks the player for read permissions. The callback gets the reason when nobody has logged in.</summary>
    void LogIn(IReadOnlyList<string> permissions, Action<string?> ended);

    /// <summary>Reads a path of the network's graph.</summary>
    void Read(string path, Action<GraphReply> answered);
}
