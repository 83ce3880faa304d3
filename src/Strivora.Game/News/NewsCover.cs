using Strivora.Engine.Services;

namespace Strivora.Game.News;

/// <summary>A picture from the web. The default cover stands in while it loads, and stays if it never does.</summary>
internal sealed class NewsCover(Image image, Sprite defaultCoverImage) : Component, IDisposable
{
    private CancellationTokenSource? download;

    public bool IsLoading => download is not null;

    /// <summary>Gives up the picture before, so that a slow one never lands on a later article.</summary>
    public void LoadingTexture(string textureUrl)
    {
        Dispose();
        StopRoutines();
        image.Sprite = defaultCoverImage;
        if (textureUrl.Length == 0)
            return;

        download = new CancellationTokenSource();
        StartRoutine(ILoadingTexture(textureUrl, download.Token));
    }

    public void Dispose()
    {
        download?.Cancel();
        download?.Dispose();
        download = null;
    }

    protected override void OnDestroyed() => Dispose();

    private IEnumerator<Wait> ILoadingTexture(string textureUrl, CancellationToken cancellation)
    {
        var file = Device.Web.GetBytes(textureUrl, cancellation);
        var picture = file.ContinueWith(ended => Sprite.FromBytes(ended.Result), TaskScheduler.Default);
        yield return Wait.For(picture);
        Dispose();

        if (picture is { IsCompletedSuccessfully: true, Result: { } sprite })
            image.Sprite = sprite;
        else
            Log.Warning($"{textureUrl}: {picture.Exception?.GetBaseException().Message ?? "This is no picture."}");
    }
}
