namespace Strivora.Model.Social;

/// <summary>A row of "NewsUrlDetail": where the news files are.</summary>
public sealed class NewsUrlDetail
{
    public string newsListUrl = "";
    public string newsDetailUrl = "";
}
