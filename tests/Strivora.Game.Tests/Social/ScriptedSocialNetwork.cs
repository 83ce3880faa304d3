/*
 * Stands in for a social network in tests: it keeps the callbacks for initialisation and login so
 * that a test can invoke them when it likes, while a read is answered at once from a preset reply.
 */
using Strivora.Engine.Services;

namespace Strivora.Game.Tests.Social;

/// <summary>A social network whose screens end when, and as, the test says.</summary>
internal sealed class ScriptedSocialNetwork : ISocialNetwork
{
    public bool IsInitialised { get; set; } = true;

    public string? UserId { get; set; }

    public GraphReply Reply { get; set; } = new();

    public List<string> ReadPaths { get; } = [];

    public Action? EndInitialisation { get; private set; }

    public Action<string?>? EndLogin { get; private set; }

    public int Activations { get; private set; }

    public void Initialise(Action ended, Action<bool> gameShown) => EndInitialisation = ended;

    public void ReportActivation() => Activations++;

    public void LogIn(IReadOnlyList<string> permissions, Action<string?> ended) => EndLogin = ended;

    /// <summary>
    /// Answers before returning, so Reply must be set before the code under test reads.
    /// </summary>
    public void Read(string path, Action<GraphReply> answered)
    {
        ReadPaths.Add(path);
        answered(Reply);
    }
}
