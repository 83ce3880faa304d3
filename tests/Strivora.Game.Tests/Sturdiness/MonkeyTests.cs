using Strivora.Testing.Chaos;

namespace Strivora.Game.Tests.Sturdiness;

/// <summary>Random play, by a few seeds, finds no error, no endless spinner or lock, and no debt.</summary>
public sealed class MonkeyTests
{
    private const int Actions = 300;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_monkey_breaks_nothing_and_a_fresh_login_agrees_with_it(int seed)
    {
        using var game = GameDriver.AtHome(Monkey.Setup(seed));
        var monkey = new Monkey(game, seed);

        monkey.Play(Actions);
        monkey.EndAndCompare();
    }
}
