/*
 * Runs the play command, or its serve subcommand, and turns the expected failures into one line on
 * the error stream and exit code 1.
 */
using System.CommandLine;
using Strivora;
using Strivora.Commands;
using Strivora.Model.Content;
using Strivora.Server;

var program = PlayCommand.Create();
program.Subcommands.Add(ServeCommand.Create());

var parsed = program.Parse(args);
try
{
    // Invoke's own handler is off, as it would otherwise catch failures before the filter below
    // sees them.
    return parsed.Errors is [var first, ..]
        ? throw new LaunchException($"{first.Message.ReplaceLineEndings("").Replace('\t', ' ')} See --help.")
        : parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception failure) when (failure is LaunchException or ServerStartException or TableException)
{
    Console.Error.WriteLine($"strivora: {failure.Message}");
    return 1;
}
