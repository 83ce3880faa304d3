using Strivora.Model.Matches;

namespace Strivora.Game.Match.Visuals;

internal static class TeamColors
{
    /// <summary>In the order of <see cref="TeamType"/>.</summary>
    public static readonly IReadOnlyList<Color> All = [Palette.Blue, Palette.Red];
}
