namespace Strivora.Game.Match.TimedEffects;

/// <summary>Something that auras can be put on: a player or the ball.</summary>
internal interface IAuras
{
    AurasBase Auras { get; }
}
