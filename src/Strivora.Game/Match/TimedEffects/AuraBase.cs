using Strivora.Core.Timing;

namespace Strivora.Game.Match.TimedEffects;

/// <summary>
/// A timed effect on a player or the ball. It begins before its first frame and undoes its own share at its end.
/// </summary>
internal abstract class AuraBase : Component
{
    public readonly TimerPro effectTimer = new();

    private AurasBase? auras;

    /// <summary>The aura's number on its object.</summary>
    public int auraID { get; private set; }

    /// <summary>In milliseconds.</summary>
    protected abstract int EffectTime { get; }

    /// <summary>Whether the aura has been removed. It stays on its node until the end of that frame.</summary>
    protected bool IsRemoved => auras is null;

    public void Init(int auraID, AurasBase auras)
    {
        this.auraID = auraID;
        this.auras = auras;
    }

    protected override void OnStart()
    {
        // One that was cancelled before its first frame would begin and never end.
        if (!IsRemoved)
            Begin();
    }

    protected override void OnFrame()
    {
        if (effectTimer.Done(true))
            Finish();
    }

    protected void StartCountDown() => effectTimer.Set(TimeType.Milisecond, EffectTime).Start();

    protected virtual void Begin() { }

    protected virtual void End() { }

    /// <summary>Ends and removes the aura, once.</summary>
    protected void Finish()
    {
        if (IsRemoved)
            return;

        End();
        Remove();
    }

    private void Remove()
    {
        auras?.auras.Remove(this);
        auras = null;
        Destroy();
    }
}
