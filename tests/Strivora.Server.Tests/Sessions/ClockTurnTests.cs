namespace Strivora.Server.Tests.Sessions;

public sealed class ClockTurnTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_daily_offer_that_ends_is_replaced_within_seconds_also_after_the_clock_is_put_back(int hours)
    {
        using var server = new TestServer();
        var player = server.Login("a");
        server.Clock.MoveDate(TimeSpan.FromHours(hours));
        server.Server.EditAccount("a", state => state.DailyOffer.EndTime = server.Now + TimeSpan.FromMinutes(1));
        player.TakePushNames();

        server.Pass(TimeSpan.FromSeconds(50));
        Assert.Equal("", player.TakePushNames());
        server.Pass(TimeSpan.FromSeconds(12));
        Assert.Equal("OnUpdateOffer", player.TakePushNames());
    }
}
