namespace Strivora.Engine.Services;

/// <summary>The events of an <see cref="IAdvertProvider"/>. A showing ends as either hidden or failed.</summary>
public interface IAdvertListener
{
    void OnSdkInitializedEvent();

    void OnLoaded(AdvertKind kind);

    void OnLoadFailed(AdvertKind kind, string errorCode);

    void OnDisplayFailed(AdvertKind kind);

    void OnHidden(AdvertKind kind);

    /// <summary>A rewarded advert has been watched to its end.</summary>
    void OnRewardReceived(string label, int amount);

    void OnRevenuePaid(AdvertKind kind, double revenue);
}
