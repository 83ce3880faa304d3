using Strivora.Engine.Services;

namespace Strivora.Game.Store.Videos;

/// <summary>Remembers across a restart that a video was watched whose reward the server has not answered for.</summary>
internal static class PendingGrant
{
    public const string StorageKey = "lastRewardAds";

    /// <summary>The item's row of "VideoReward", or none.</summary>
    public static int? Index
    {
        get => Device.Storage.Has(StorageKey) ? Device.Storage.GetInt(StorageKey, fallback: -1) : null;
        set
        {
            if (value is { } index)
                Device.Storage.SetInt(StorageKey, index);
            else
                Device.Storage.Delete(StorageKey);
        }
    }
}
