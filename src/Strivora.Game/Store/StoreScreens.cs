using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;

namespace Strivora.Game.Store;

/// <summary>The menu's pages on which a purchase shows.</summary>
internal static class StoreScreens
{
    public static void Toast(string key) => LineInfo.Open(Language.Translate(key));

    public static void ShowGold(int count)
    {
        // WIRE: ShowRewardPage (store)
    }

    public static void ShowDiamonds(int count)
    {
        // WIRE: ShowRewardPage (store)
    }
}
