using System.Globalization;
using Strivora.Core.Serialization;
using Strivora.Core.Timing;
using Strivora.Engine.Services;
using Strivora.Game.Match.Saving;
using Strivora.Game.Session;

namespace Strivora.Game.Match.Flow;

internal sealed partial class GameController
{
    /// <summary>How long after its start a match can be resumed.</summary>
    private static readonly TimeSpan ResumeWindow = TimeSpan.FromMinutes(5);

    private readonly TimerPro saveUpdateTimer = new();

    // The match is saved every second, into the same bytes and the same text each time.
    private readonly Packet saving = new();
    private char[] savedText = [];
    private MatchData? matchData;
    private (int Account, string? Key) savedUnder;

    private static string StorageKey =>
        string.Create(CultureInfo.InvariantCulture, $"{MainUser.Instance.account.id}sm");

    /// <summary>
    /// Tells whether the account has a match to resume, and forgets one that is too old or unreadable.
    /// </summary>
    /// <param name="matchID">The saved match's id, or -1.</param>
    public static bool CheckMatch(out int matchID)
    {
        var saved = LoadMatch();
        matchID = saved?.matchID ?? -1;
        if (saved is not null && AgeOf(saved) < ResumeWindow)
            return true;

        ClearMatch();
        return false;
    }

    /// <summary>Forgets the saved match, once the server has answered its result.</summary>
    public static void ClearMatch() => Device.Storage.SetString(StorageKey, "");

    /// <summary>
    /// The time since the match began, by the server's clock where the record has its times, as the device's clock
    /// may have been set back or forward since.
    /// </summary>
    private static TimeSpan AgeOf(MatchData saved) => saved.HasServerTimes && MainUser.SignedIn is { } user
        ? user.Now - saved.serverStartTime
        : GameTime.LocalNow - saved.startTime;

    private static MatchData? LoadMatch()
    {
        var text = Device.Storage.GetString(StorageKey);
        try
        {
            return text.Length == 0 ? null : new Packet().FromBase64String(text).Read<MatchData>();
        }
        catch (Exception damage)
        {
            Log.Warning($"The saved match cannot be read: {damage.Message}");
            return null;
        }
    }

    private void SaveMatch()
    {
        if (matchData is null)
            return;

        matchData.saveTime = GameTime.LocalNow;
        matchData.serverSaveTime = MainUser.Instance.Now;
        if (savedUnder.Key is null || savedUnder.Account != MainUser.Instance.account.id)
            savedUnder = (MainUser.Instance.account.id, StorageKey);

        saving.writeOffset = 0;
        saving.Write(matchData);
        var length = ((saving.Written.Length + 2) / 3) * 4;
        if (savedText.Length < length)
            savedText = new char[length];
        Convert.TryToBase64Chars(saving.Written, savedText, out length);
        Device.Storage.SetText(savedUnder.Key, savedText.AsSpan(0, length));
    }
}
