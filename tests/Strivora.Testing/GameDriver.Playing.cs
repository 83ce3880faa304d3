using Strivora.Engine.Inputs;
using Strivora.Game.Match.Balls;
using Strivora.Game.Match.Players;

namespace Strivora.Testing;

// Playing a match the way a player would, by the keys alone.
internal sealed partial class GameDriver
{
    public const string ScorePage = "pages/resultDetails/matchResult";

    private const int MostMatchMoves = 2000;

    /// <summary>Runs after the ball, and with it towards the far goal, shooting as it goes, until the score shows.</summary>
    public void PlayToTheEnd()
    {
        for (var move = 0; move < MostMatchMoves && !IsOpen(ScorePage); move++)
        {
            Key[] keys = [];
            if (Player.current is { } player && Ball.current is { } ball)
            {
                var way = ball.Position - player.Node.Position;
                keys = ball.owner == player ? [Key.D, Key.J] : [way.X > 0 ? Key.D : Key.A, way.Z > 0 ? Key.W : Key.S];
            }

            Array.ForEach(keys, Hold);
            Run(0.2);
            Array.ForEach(keys, Release);
        }

        WaitFor(ScorePage);
    }
}
