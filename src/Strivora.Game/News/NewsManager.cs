using System.Globalization;
using Strivora.Engine.Services;
using Strivora.Model.Social;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;

namespace Strivora.Game.News;

/// <summary>Downloads the news, and marks the home page's button while the newest has not been seen.</summary>
internal sealed class NewsManager : Component
{
    private const string SeenDateKey = "news";

    // The spinner blocks the whole menu, so a silent host is given up on long before the web client would.
    private const float PatienceSeconds = 8;

    public required Node homeNewsButtonNotification;

    /// <summary>The date of the newest item, once a check has found one.</summary>
    private string? newsDate;

    /// <summary>None outside the menu.</summary>
    public static NewsManager? instance { get => field.OrNull(); private set; }

    private static NewsUrlDetail newsUrlDetail => GameData.Tables.News;

    private static string ListAddress => $"{newsUrlDetail.newsListUrl}/{Language.currentLanguage}.csv";

    public void CheckNewNews() => StartRoutine(Download(ListAddress, NewsFiles.ReadDates, CheckNotification));

    public void GetNewsAll(Action<List<News>> callback) =>
        DownloadBehindSpinner(ListAddress, NewsFiles.ReadList, callback);

    public void LoadingNewsDetail(News news, Action<List<NewsDetail>> callback) => DownloadBehindSpinner(
        $"{newsUrlDetail.newsDetailUrl}/{Language.currentLanguage}/{news.detailCsvName}",
        NewsFiles.ReadDetails,
        callback);

    /// <summary>Takes the newest item as seen.</summary>
    public void NotificationClose()
    {
        if (newsDate is not null)
            Device.Storage.SetString(SeenDateKey, newsDate);
        homeNewsButtonNotification.Active = false;
    }

    protected override void OnCreate()
    {
        instance = this;
        CheckNewNews();
    }

    /// <summary>Ends with the file's items, or with none when it cannot be fetched or read.</summary>
    private static IEnumerator<Wait> Download<T>(string address, Func<string, List<T>> parse, Action<List<T>?> ended)
    {
        // The changing number keeps caches on the way from answering with an old file.
        var freshAddress = string.Create(CultureInfo.InvariantCulture, $"{address}?p={GameTime.Now}");
        var deadline = GameTime.UnscaledNow + PatienceSeconds;
        using var giveUp = new CancellationTokenSource();
        var download = Device.Web.GetText(freshAddress, giveUp.Token);
        yield return Wait.Until(() => download.IsCompleted || GameTime.UnscaledNow >= deadline);
        giveUp.Cancel();

        List<T>? items = null;
        try
        {
            items = parse(download.IsCompleted ? download.GetAwaiter().GetResult() : throw new TimeoutException());
        }
        catch (Exception error)
        {
            Log.Warning($"Error ! {error.Message}");
        }

        ended(items);
    }

    private void DownloadBehindSpinner<T>(string address, Func<string, List<T>> parse, Action<List<T>> callback)
    {
        WaitingNormal.Instance.Open();
        StartRoutine(Download(address, parse, items =>
        {
            WaitingNormal.Instance.Close();
            if (items is null)
                LineInfo.Open(Language.Translate("sorryOnError"));
            else
                callback(items);
        }));
    }

    private void CheckNotification(List<string>? dates)
    {
        if (dates is not [var newest, ..])
            return;

        newsDate = newest;
        homeNewsButtonNotification.Active =
            !Device.Storage.Has(SeenDateKey) || Device.Storage.GetString(SeenDateKey) != newest;
    }
}
