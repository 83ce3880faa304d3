namespace Strivora.Game.News;

/// <summary>An item of the news list.</summary>
internal sealed record News(
    string title, string desciription, string link, string imageLink, string detailCsvName, string date)
{
    /// <summary>Whether the item opens an article in the game, rather than its link outside it.</summary>
    public bool HasDetail => link == "empty";
}
