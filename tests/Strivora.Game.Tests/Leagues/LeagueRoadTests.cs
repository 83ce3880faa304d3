/*
 * Checks a single station of the league road, built by hand from the controls it needs. SetDatas
 * gives it a league, and the station compares that with the player's cups to set its bar, its
 * border and its pointer. A moving arrow is watched on the same stage.
 */
using Strivora.Engine.Animation;
using Strivora.Engine.Scenes;
using Strivora.Game.Leagues;
using Strivora.Game.Leagues.Road;
using Strivora.Game.Theme;
using Strivora.Toolkit.Controls;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Tests.Leagues;

public sealed class LeagueRoadTests
{
    /// <summary>
    /// With 6 cups the player is in the second league, index 1. The league before it is passed and
    /// full, the one after it still empty.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, false)]
    [InlineData(1, 0.5f, true)]
    [InlineData(2, 0f, false)]
    public void The_road_is_filled_up_to_the_players_station(int leagueIndex, float filled, bool isMarked)
    {
        using var game = GameDriver.AtHome(state => state.Account.score = 6);
        var (bar, arrow) = (Bar(Palette.Gold), Icon("up"));
        var station = new LeagueObject
        {
            nameText = Text(),
            iconImage = Picture(),
            animator = new Animator(),
            scrollbar = bar,
            pointer = Stack(),
            scorePointer = Stack().Attach(new ScorePointer { scoreText = Text(), handleRect = bar }),
            smartTable = new SmartTable { content = Stack(), view = Stack() },
            leaguePointAnimationSystem =
                Stack(arrow).Size(40).Attach(new LeaguePointAnimationSystem { images = [arrow], speed = 100 }),
        };
        Stage.Add(Stack(bar, station.scorePointer, station.leaguePointAnimationSystem).OnPlate().With(station));
        // Starts halfway, so that the 1 of a passed league and the 0 of a later one must have been
        // set by the station.
        bar.Value = 0.5f;

        var league = LeagueManager.leagues[leagueIndex];
        station.SetDatas(league, LeagueManager.GetCupSprites(league.leagueSchema.key).Cup);
        game.Run(0.5);

        Assert.Equal(filled, bar.Value);
        Assert.Equal((isMarked, isMarked), (station.selfLeagueBorder.Enabled, station.pointer.Active));
        // The arrow may run but must stay within its stack's height of 40.
        Assert.InRange(arrow.Node.Rect.AnchoredPosition.Y, -40, -1);
    }
}
