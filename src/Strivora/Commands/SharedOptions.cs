/*
 * Holds the two folder options as shared instances, since ServeCommand reads a parsed value by
 * passing the very option object.
 */
using System.CommandLine;

namespace Strivora.Commands;

/// <summary>The options that playing and serving have in common.</summary>
internal static class SharedOptions
{
    public static readonly Option<string> DataDir = new("--data-dir")
    {
        Description = "The folder of saves, accounts, settings and logs.",
        HelpName = "DIR",
        DefaultValueFactory = _ => DataFolder.DefaultRoot,
        Recursive = true,
    };

    /// <summary>
    /// The default lies beside the program itself, so the working directory does not matter.
    /// </summary>
    public static readonly Option<string> GameData = new("--game-data")
    {
        Description = "The tables to serve in place of the shipped ones.",
        HelpName = "DIR",
        DefaultValueFactory = _ => Path.Combine(AppContext.BaseDirectory, "data"),
        Recursive = true,
    };
}
