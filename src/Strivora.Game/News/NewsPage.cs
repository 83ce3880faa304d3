/*
 * Opens only once the list has arrived: OpenNewsPanel asks NewsManager for the items, and
 * NewsPanelCreators fills the rows before it shows them. A failed download does not call back, so
 * the page stays as it was.
 */
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.News;

/// <summary>The news: their list and, over it, an article.</summary>
internal sealed class NewsPage : Widget
{
    public required Func<NewsPanel> buildRow;
    public required ScrollView list;
    public required Node emptyNote;

    private readonly List<NewsPanel> newsList = [];

    public void OpenNewsPanel()
    {
        NewsManager.instance?.NotificationClose();
        NewsManager.instance?.GetNewsAll(NewsPanelCreators);
    }

    private void NewsPanelCreators(List<News> items)
    {
        newsList.Refill(list.Content, items, buildRow, (row, news) => row.SetPanel(news));
        emptyNote.Active = items.Count == 0;
        list.ScrollToStart();
        Open();
        GetSubWidget("newslist")?.Open();
    }
}
