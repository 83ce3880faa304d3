/*
 * Keeps a random heading and swaps it on a timer, but only scores while the match has goals
 * disabled. Its 200 is twice what a shot or a pass scores, so it wins over them during that time.
 */
using Strivora.Core.Timing;
using Strivora.Game.Match.Pitch;

namespace Strivora.Game.Match.Bots.Moves;

/// <summary>Wanders about during the pause after a goal.</summary>
internal sealed class GoRandomDirection : BotOptionBase
{
    private const int Score = 200;
    private const double SecondsPerDirection = 2;

    private readonly TimerPro timerPro = new();
    /// <summary>
    /// Drawn at creation, so that there is a heading before the timer first fires.
    /// </summary>
    private Vector2 currentDirection = RandomDirection();

    public GoRandomDirection() => nodes.Add(Check);

    public override BotController.MovementOption GetOption() => BotController.MovementOption.GoRandomDirection;

    public override void Do()
    {
        if (timerPro.Repeat(TimeType.Second, SecondsPerDirection))
            currentDirection = RandomDirection();
        Steer(currentDirection.ToPitch());
        OnDone();
    }

    private static Vector2 RandomDirection() => new(Chance.Range(-1f, 1f), Chance.Range(-1f, 1f));

    private int Check() => Bot.match.enableGoal ? 0 : Score;
}
