using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Leagues.Boards;

/// <summary>An icon that turns in the place of a board which has not arrived yet.</summary>
internal sealed class LoadingLeagueUsers : Widget
{
    private const float DegreesPerSpeed = 10;

    public required Node loadingIcon;
    public required float speed;

    protected override void OnFrame() =>
        loadingIcon.LocalAngles += new Vector3(0, 0, speed * DegreesPerSpeed * GameTime.Delta);
}
