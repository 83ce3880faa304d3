namespace Strivora.Game.Leagues.Road;

/// <summary>The player's cups, riding up and down beside the handle of a bar.</summary>
internal sealed class ScorePointer : Component
{
    public required Label scoreText;
    public required Node handleRect;

    public void SetInfos(int score) => scoreText.Text = $"{score}";

    protected override void OnFrame() => Node.Position = Node.Position with { Y = handleRect.Position.Y };
}
