namespace Strivora.Game.Match.TimedEffects;

/// <inheritdoc/>
internal sealed class PlayerStunAura : PlayerStunAuraBase;
