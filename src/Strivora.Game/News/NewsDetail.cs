namespace Strivora.Game.News;

/// <summary>An article.</summary>
internal sealed record NewsDetail(string title, string desciription, string imageLink, string date);
