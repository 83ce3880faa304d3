namespace Strivora.Game.Match.TimedEffects;

/// <summary>The auras on one object. They run side by side, and their effects add up.</summary>
internal abstract class AurasBase : Component
{
    public readonly List<AuraBase> auras = [];

    private int lastAuraID;

    public T AddAura<T>()
        where T : AuraBase, new() => AddAura(++lastAuraID, new T());

    /// <summary>Adds an aura under an id that a game server chose.</summary>
    protected T AddAura<T>(int auraID, T aura)
        where T : AuraBase
    {
        Node.Attach(aura).Init(auraID, this);
        auras.Add(aura);
        return aura;
    }
}
