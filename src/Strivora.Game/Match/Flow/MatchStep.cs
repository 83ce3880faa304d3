namespace Strivora.Game.Match.Flow;

/// <summary>The order of a physics step: the stick is read, players move, and the ball follows its holder.</summary>
internal static class MatchStep
{
    public const int Inputs = 1;
    public const int Player = 2;
    public const int PlayerMove = 3;
    public const int Skills = 4;
    public const int Ball = 5;
    public const int BallMove = 6;
    public const int Camera = 7;
}
