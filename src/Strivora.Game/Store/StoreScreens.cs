using Strivora.Game.Rewards;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;

namespace Strivora.Game.Store;

/// <summary>Tells the player how a request ended. A reward that arrives outside the menu is not presented.</summary>
internal static class StoreScreens
{
    public static void Toast(string key) => LineInfo.Open(Language.Translate(key));

    public static void ShowGold(int count) => Present(page => page.AddGoldReward(count));

    public static void ShowDiamonds(int count) => Present(page => page.AddDiamondReward(count));

    public static void ShowCards(string characterKey, int count) =>
        Present(page => page.AddCharacterReward(characterKey, short.CreateSaturating(count)));

    private static void Present(Action<ShowRewardPage> add)
    {
        if (ShowRewardPage.instance is not { } page)
            return;

        add(page);
        page.Show();
    }
}
