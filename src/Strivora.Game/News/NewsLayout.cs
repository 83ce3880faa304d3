/*
 * Builds the widgets of the news and wires them to the classes that fill them. A click on the tile
 * goes to NewsPage, which gets its rows from Story; a click on a row goes to that row's NewsPanel,
 * which opens the one article page that all rows share. NewsManager sits on the home tile, so the
 * downloads depend on that tile having been created.
 */
using Strivora.Game.Scenes;
using Strivora.Game.Theme.Shapes;
using Strivora.Toolkit.Texts;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.News;

/// <summary>The news: their tile on the home page, the list of stories and the page of an article.</summary>
internal static class NewsLayout
{
    public static Node HomeTile()
    {
        // Starts hidden, and is shown by NewsManager only once a check finds a newest date that
        // differs from the stored one.
        var badge = Notice().Inactive();
        return TileButton(Icon("news"), "news", () => MenuPages.News.Find()?.OpenNewsPanel(), 98, 84)
            .Holding(badge).Node.With(new NewsManager { homeNewsButtonNotification = badge });
    }

    public static Page<NewsPage> Build()
    {
        // Comes first because buildRow captures the article panel and hands it to each row.
        var articlePage = Article(out var article);
        var page = new NewsPage
        {
            buildRow = () => Story(article),
            list = Scroll(Column(Metrics.Gap).Pad(new Padding(0, 0, 0, Metrics.Drop))),
            emptyNote = EmptyNote("news", "noNews"),
            groupID = PageGroup,
            saveToHistory = true,
        };

        var list = Row(0, Stack(page.list.Fill(), page.emptyNote).Width(1120)).Align(Alignment.Center);
        // NewsPage opens this part by the name "newslist", so the two must be changed together.
        var listPage = Page("newslist", Headline("news"), new Widget(), list, BackdropShape.Teal);
        // The article is stacked after the list, so that it lies over it.
        return Stack(listPage, articlePage).Named("news").Fill().AsWidget("news", page).AsPage(page);
    }

    private static NewsPanel Story(NewsDetailPanel article)
    {
        var age = Caption(size: 17).Named("Age");
        var story = new NewsPanel
        {
            title = Headline(size: 30).Named("Title").Align(Alignment.Left).Height(40),
            desciription = Paragraph(size: 20).Align(Alignment.TopLeft).Height(54),
            newsLogo = Cover(236, 118),
            date = age.SmartByKey("newsAge", DisplayValueType.Time),
            ageLine = Row(4, Icon("clock", 24), age).Height(26),
            newsDetailPanel = article,
        };
        story.date.GetValue(0).timeClamp = 1;

        var texts = Column(4, Row(Metrics.Gap, story.title.Grow(), story.ageLine), story.desciription);
        return Row(Metrics.Margin, story.newsLogo, texts.Align(Alignment.Left).Grow(), Icon("right", 36))
            .Named("Story").Pad(new Padding(11, 0, Metrics.Margin, 0)).Height(140).OnPanel()
            .Clickable(story.DetailOpen).Attach(story);
    }

    private static Node Article(out NewsDetailPanel article)
    {
        // One label with two roles: the panel writes the article into it, and the scroll view
        // below moves it.
        var text = Paragraph(size: 22).Named("Article").Align(Alignment.TopLeft);
        article = new NewsDetailPanel
        {
            title = Headline(size: 42).Named("Title").Align(Alignment.Left).Tinted(Palette.Gold),
            date = Caption(size: 20).Named("Date"),
            desciription = text,
            coverPhoto = Cover(640, 370),
            article = Scroll(Column(0, text).Pad(Metrics.Margin, 14)),
        };

        var content = Column(
            16,
            Row(Metrics.Gap, article.title.Grow(), article.date).Height(60),
            Row(Metrics.Margin, article.coverPhoto, Stack(article.article.Fill(8)).Grow().OnPlate(Palette.DeepPanel)));
        content.Pad(Metrics.Margin + 4).OnPanel().Width(1240).At(Alignment.Center);
        return Page("newsDetail", Headline("news"), article, Stack(content), BackdropShape.Teal);
    }

    private static NewsCover Cover(float width, float height)
    {
        var image = Picture().Fill();
        image.Fit = ImageFit.Cover;
        var window = Stack(image).Fill().With(new Mask { CornerRadius = Metrics.SmallCorner });
        // The rim is a sibling of the masked window, not its child, so the mask that rounds the
        // picture's corners does not cut into the outline.
        var rim = Stack().Fill().On(new PlateShape(Color.Clear, Metrics.SmallCorner, Metrics.Outline));
        return Stack(window, rim).Named("Cover").Size(width, height)
            .Attach(new NewsCover(image, Resources.Load<Sprite>("UI/NewsCover")));
    }
}
