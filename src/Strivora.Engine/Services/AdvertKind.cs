namespace Strivora.Engine.Services;

/// <summary>The kinds of full-screen advert.</summary>
public enum AdvertKind
{
    /// <summary>Shown unasked, between two pages.</summary>
    Interstitial,

    /// <summary>Asked for by the player, who earns something by watching it to the end.</summary>
    Rewarded,
}
