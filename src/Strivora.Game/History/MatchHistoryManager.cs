/*
 * Keeps the user's recent matches in a list that is loaded from the device at construction and
 * written back whole at each addition. The list page reads that list directly. Full results are
 * not stored: a row's match id is sent to the server, and the reply fills the score page.
 */
using Strivora.Core.Serialization;
using Strivora.Engine.Services;
using Strivora.Game.Results.Score;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Model;
using Strivora.Model.Matches;
using Strivora.Model.Wire;
using Strivora.Network;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.History;

/// <summary>The account's last matches, kept on the device. Their full results are the server's.</summary>
internal sealed class MatchHistoryManager
{
    /// <summary>Oldest first.</summary>
    public List<MatchHistoryInfo> histories = [];

    private readonly MainUser user;
    private readonly UserView view;

    public MatchHistoryManager(MainUser user)
    {
        // Must be set before LoadHistory runs, since the storage key is made from the user's id.
        this.user = user;
        view = user.RequireView(HistoryWire.View);
        LoadHistory();
    }

    /// <summary>
    /// The user's id keeps accounts on one device apart: user 42 has "42mh".
    /// </summary>
    private string StorageKey => $"{user.UserID}mh";

    /// <summary>Reads the stored list. One that cannot be read is dropped.</summary>
    public void LoadHistory()
    {
        var stored = Device.Storage.GetString(StorageKey, "");
        if (stored.Length == 0)
            return;

        // The list is assigned only once the whole packet has been read, so a failure leaves the
        // previous one in place.
        try
        {
            var packet = new Packet();
            packet.FromBase64String(stored);
            histories = packet.ReadRecords<MatchHistoryInfo>();
        }
        catch (Exception error)
        {
            Log.Warning($"The stored match history cannot be read and is reset: {error.Message}");
            Device.Storage.SetString(StorageKey, "");
        }
    }

    /// <summary>
    /// Drops the oldest match once the list exceeds KeptCount; one removal is enough to offset one
    /// addition.
    /// </summary>
    public void AddHistory(MatchHistoryInfo matchHistoryInfo)
    {
        histories.Add(matchHistoryInfo);
        if (histories.Count > MatchHistoryInfo.KeptCount)
            histories.RemoveAt(0);
        Device.Storage.SetString(StorageKey, new Packet().Write(histories).ToBase64String());
    }

    /// <summary>Opens the list if the server knows matches of that user. It always shows the device's own.</summary>
    public void GetMatchHistory(int userId)
    {
        if (MenuPages.MatchHistory.Find() is not { } page)
            return;

        // Rows from an earlier opening show that there are matches, so the server is not asked
        // again.
        if (page.matchPanelDetails.Count > 0)
        {
            page.Open();
            return;
        }

        view.Ask(HistoryWire.Requests.GetMatchHistory, userId, reply =>
        {
            if (reply?.ReadBool() == true)
                page.Open();
            else
                LineInfo.Open(Language.Translate(reply is null ? "sorryOnError" : "youDontHaveAnyMatch"));
        });
    }

    /// <summary>Fetches a past match's result and opens its score page.</summary>
    public void GetMatchHistoryResult(int matchId) => view.AskOk(
        HistoryWire.Requests.GetMatchHistoryResult,
        matchId,
        ShowResult,
        () => LineInfo.Open(Language.Translate("sorryOnError")));

    /// <summary>
    /// Fills the page before opening it. Without a page, the null-conditional call skips its
    /// argument too, so the reply stays unread.
    /// </summary>
    private static void ShowResult(Packet reply)
    {
        var page = MenuPages.HistoryResult.Find();
        page?.SetInfos(reply.ReadRequired<MatchResultInfo>());
        page?.Open();
    }
}
