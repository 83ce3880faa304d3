using System.CommandLine;
using Strivora;
using Strivora.Commands;

var program = PlayCommand.Create();

var parsed = program.Parse(args);
try
{
    return parsed.Errors is [var first, ..]
        ? throw new LaunchException($"{first.Message} See --help.")
        : parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (LaunchException failure)
{
    Console.Error.WriteLine($"strivora: {failure.Message}");
    return 1;
}
