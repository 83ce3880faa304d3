using Strivora.Game.Rewards;

namespace Strivora.Testing;

internal sealed partial class GameDriver
{
    private const string RewardPage = "pages/showRewards";

    /// <summary>Waits for the reward page to take a click, and gives the texts that it then shows.</summary>
    public string ReadReward()
    {
        const double countingSeconds = 1.1;
        WaitFor(RewardPage);
        RunUntil(() => Find<ShowRewardPage>().isClickable, 5, "the reward page to take a click");
        Run(countingSeconds);
        var panel = Find<ShowRewardPage>().subWidgets.Single(widget => widget.IsOpen);
        return string.Join('|', TextsOf("showRewards/" + panel.widgetName).Where(text => text.Length > 0));
    }

    /// <summary>Clicks through the reward page until it has closed, and gives the texts of each step.</summary>
    public List<string> ClickThroughRewards()
    {
        List<string> steps = [];
        do
        {
            steps.Add(ReadReward());
            Click("showRewards/Continue");
        }
        while (IsOpen(RewardPage));

        // The counters catch up with the account.
        Run(1.2);
        return steps;
    }
}
