using System.CommandLine;

namespace Strivora.Commands;

internal static class PlayCommand
{
    public static RootCommand Create() => new("Strivora: arcade soccer, three against three.")
    {
        SharedOptions.DataDir, SharedOptions.GameData,
    };
}
