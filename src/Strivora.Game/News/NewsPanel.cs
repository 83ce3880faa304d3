using System.Globalization;
using Strivora.Engine.Services;
using Strivora.Game.Session;
using Strivora.Toolkit.Texts;

namespace Strivora.Game.News;

/// <summary>A row of the news list.</summary>
internal sealed class NewsPanel : Component
{
    public required Label title, desciription;
    public required NewsCover newsLogo;
    public required NewsDetailPanel newsDetailPanel;

    /// <summary>The item's age in seconds, and all that goes when the age is not known.</summary>
    public required SmartText date;
    public required Node ageLine;

    private News? news;

    public void SetPanel(News news)
    {
        this.news = news;
        title.Text = news.title;
        desciription.Text = news.desciription;
        newsLogo.LoadingTexture(news.imageLink);

        var isDated = DateTime.TryParse(news.date, CultureInfo.CurrentCulture, out var published);
        var seconds = Math.Truncate((MainUser.Instance.Now - published).TotalSeconds);
        ageLine.Active = isDated && seconds > 0;
        date.GetValue(0).Set(seconds, 0);
    }

    public void DetailOpen()
    {
        if (news is { HasDetail: true })
            NewsManager.instance?.LoadingNewsDetail(news, LoadingNewsDetailCallback);
        else
            Device.OpenLink(news?.link);
    }

    // A file without an article must not show the one that was read before: the row's own texts stand in.
    private void LoadingNewsDetailCallback(List<NewsDetail> details) => newsDetailPanel.OpenNewsDetailPanel(
        details.LastOrDefault() ?? new NewsDetail(title.Text, desciription.Text, imageLink: "", date: ""));
}
