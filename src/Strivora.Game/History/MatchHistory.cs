/*
 * Answers the home page's history tile: it opens the list page if the account has at least one
 * stored match and shows a message if not, logging the same event either way.
 */
using Strivora.Engine.Services;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.History;

/// <summary>What the home page's history button does.</summary>
internal static class MatchHistory
{
    public static void OpenMatchHistoryPage()
    {
        if (MainUser.Instance.matchHistoryManager.histories.Count == 0)
            LineInfo.Open(Language.Translate("youDontHaveAnyMatch"));
        else
            MenuPages.MatchHistory.Open();
        Device.Analytics.LogEvent("openMatchHistoryPage");
    }
}
