/*
 * Replaces the texts, the cover and the scroll position before it opens the page, so that nothing
 * of the article read before is left to see; an empty image link brings the default cover.
 */
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.News;

/// <summary>The page of one article.</summary>
internal sealed class NewsDetailPanel : Widget
{
    public required Label title, desciription, date;
    public required NewsCover coverPhoto;
    public required ScrollView article;

    public void OpenNewsDetailPanel(NewsDetail detail)
    {
        title.Text = detail.title;
        desciription.Text = detail.desciription;
        date.Text = detail.date;
        if (detail.imageLink.Length > 0)
            Log.Info($"?{detail.imageLink}");
        coverPhoto.LoadingTexture(detail.imageLink);
        article.ScrollToStart();
        Open();
    }
}
