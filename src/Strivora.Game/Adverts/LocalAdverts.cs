/*
 * Answers the provider's calls with a tip card. Load marks a kind as ready after a short delay,
 * Show uses that mark up and plays the card, and End reports a reward if a rewarded kind was
 * watched through, then the hiding.
 */
using Strivora.Engine.Services;

namespace Strivora.Game.Adverts;

/// <summary>The provider for a device without one: a card with a tip stands in for each advert, and earns nothing.</summary>
internal sealed class LocalAdverts : Component, IAdvertProvider
{
    private const float LoadSeconds = 0.3f;

    public required AdvertCard card;

    private readonly HashSet<AdvertKind> loaded = [];

    public IAdvertListener? Listener { get; set; }

    public void Initialize() => Listener?.OnSdkInitializedEvent();

    public void Load(AdvertKind kind, string unitId) => CallLater(() => FinishLoading(kind), LoadSeconds, $"Load{kind}");

    public bool IsReady(AdvertKind kind, string unitId) => !card.IsOpen && loaded.Contains(kind);

    public void Show(AdvertKind kind, string unitId)
    {
        // One card serves both kinds, so a show is refused while it is open, and the loaded mark
        // is then kept.
        if (!card.IsOpen && loaded.Remove(kind))
            card.Play(kind, isWatched => End(kind, isWatched));
        else
            Listener?.OnDisplayFailed(kind);
    }

    private void FinishLoading(AdvertKind kind)
    {
        loaded.Add(kind);
        Listener?.OnLoaded(kind);
    }

    private void End(AdvertKind kind, bool isWatched)
    {
        // Guarded so that a grant that throws cannot keep OnHidden from resuming the game.
        if (isWatched && kind == AdvertKind.Rewarded)
            Log.Guard(() => Listener?.OnRewardReceived("tip", 1), Node);
        Listener?.OnHidden(kind);
    }
}
