namespace Strivora.Game.Results.Score;

/// <summary>One team's side of a highlight: who, and in which second.</summary>
internal sealed class HighlightCase : Component
{
    public required Label actorNameText, secondText;
    public required Image actorImage;

    public void SetData(string name, int secondData)
    {
        Node.Active = true;
        actorNameText.Text = name;
        secondText.Text = $"{secondData}'";
    }
}
