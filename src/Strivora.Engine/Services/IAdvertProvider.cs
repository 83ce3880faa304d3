namespace Strivora.Engine.Services;

/// <summary>Loads and shows full-screen adverts, one of each kind at a time.</summary>
public interface IAdvertProvider
{
    /// <summary>Who hears of all that happens, on the frame loop's thread.</summary>
    IAdvertListener? Listener { get; set; }

    void Initialize();

    void Load(AdvertKind kind, string unitId);

    bool IsReady(AdvertKind kind, string unitId);

    /// <summary>Uses up the loaded advert.</summary>
    void Show(AdvertKind kind, string unitId);
}
