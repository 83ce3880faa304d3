namespace Strivora.Game.Match.Bots.Moves;

/// <summary>Runs at a ball that the bot's team does not hold.</summary>
internal sealed class PressBallOption : BotOptionBase
{
    private const int NearestScore = 80;
    private const int SupportScore = 10;

    /// <summary>A loose ball faster than this is met where it will be in a second.</summary>
    private const float FastBall = 10;

    public PressBallOption() => nodes.Add(CheckNearlest);

    public override BotController.MovementOption GetOption() => BotController.MovementOption.PressBall;

    public override void Do()
    {
        var velocity = Ball.move.mRigidbody.Velocity;
        Steer(Ball.owner is null && velocity.Length() > FastBall ? ToBall + velocity : ToBall);
        OnDone();
    }

    private int CheckNearlest()
    {
        if (CheckBallHasMyTeam())
            return 0;
        if (GetNearlestTeamMateToBall() != Bot)
            return SupportScore;
        return Ball.owner is null || Chance.Range(0, 100) <= botController.config.pressPossible ? NearestScore : 0;
    }
}
