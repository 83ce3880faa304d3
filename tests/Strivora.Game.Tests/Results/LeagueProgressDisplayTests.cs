/*
 * Builds a league ring by hand from test pictures and texts, sets it on the stage of a running
 * game, and checks its texts and fills before and after it counts up.
 */
using Strivora.Engine.Scenes;
using Strivora.Game.Results.Cups;
using Strivora.Game.Theme;
using Strivora.Testing;

namespace Strivora.Game.Tests.Results;

public sealed class LeagueProgressDisplayTests
{
    [Fact]
    public void Counting_past_the_full_ring_starts_the_second_and_shows_the_next_league()
    {
        using var game = GameDriver.AtHome();
        var ring = new LeagueProgressDisplay
        {
            firstProgressImage = Kit.Picture(),
            secondProgressImage = Kit.Picture(),
            progressValue = Kit.Text(),
            leagueCupIcon = Kit.Picture(),
            leagueBorderIcon = Kit.Picture(),
            leagueName = Kit.Text(),
        };
        Stage.Add(new Node("Ring").With(ring));
        // The ring starts at 5 of 10 and counts to 15. The first picture ends full at 1, and the 5
        // points beyond it fill half of the second, hence 0.5.
        ring.FillData(nextLeague: 1, scoreAfter: 15);
        ring.SetFirstDatas(5, 10);
        ring.SetFullValue(10);
        Assert.Equal(("5 / 10", "iron1"), (ring.progressValue.Text, ring.leagueName.Text));

        ring.UpdateTargetValue();
        game.Run(1.1);

        Assert.Equal(("15 / 10", "iron2"), (ring.progressValue.Text, ring.leagueName.Text));
        Assert.Equal((1, 0.5f), (ring.firstProgressImage.FillAmount, ring.secondProgressImage.FillAmount));
    }
}
