/*
 * Opens the debug console through a table value, types commands into it and folds it away again.
 */
using Strivora.Core.Sql;
using Strivora.Engine.Inputs;
using Strivora.Game.Session;

namespace Strivora.Game.Tests.Session;

public sealed class DebugConsoleTests
{
    [Fact]
    public void The_console_shows_when_the_tables_say_so_and_runs_named_commands()
    {
        using var game = GameDriver.AtHome(
            new GameSetup { Tables = tables => tables.Set("GameFixedValues", "enableDebugConsole", true) });
        var runs = 0;
        DebugConsole.AddCommand("count", "counts", () => runs++);

        // The padded " count " must still find its command, while "help" lists it and "nonsense"
        // is answered with a message. Just one of the three inputs raises the counter.
        foreach (var command in (string[])["help", " count ", "nonsense"])
        {
            game.Type("debugConsoleHint", command);
            game.Press(Key.Enter);
        }

        Assert.Equal(1, runs);
        Assert.True(game.Shows("count  counts") && game.Shows("no command \"nonsense\""));
        game.Screenshot("debug-console", allowCutTexts: true);

        game.Click("Fold");
        Assert.False(game.IsShown("debugConsoleHint"));
    }
}
