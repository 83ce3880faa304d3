/*
 * Decides at creation whether the rating prompt is due, and records the answer in device storage.
 * OnCreate sets hasRate from the stored values and the player's progress. A low vote or Later
 * stores a date one day ahead, while a good vote switches the asking off and opens the store link.
 * Both ways clear hasRate and close the panel, and the end of closing starts the next queued
 * event.
 */
using System.Globalization;
using Strivora.Engine.Services;
using Strivora.Game.Session;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Home;

/// <summary>Asks a player who is doing well for a rating: once a day at most, and never after a good one.</summary>
internal sealed class RateUsPanel : Widget
{
    public const int BestVote = 5;

    private const string StillAskingKey = "hasRate";
    private const string NextDateKey = "nextNotifyDate";
    /// <summary>
    /// Written and parsed with the invariant culture, so the stored date survives a change of
    /// device language.
    /// </summary>
    private const string DateFormat = "M/d/yyyy h:mm:ss tt";
    private const int LowestGoodVote = 3;
    private const int WinsNeeded = 3;
    private const int LevelLimit = 20;

    private static readonly Global<bool> isDue = new(() => false);

    /// <summary>The prompt is due in this visit to the menu.</summary>
    public static bool hasRate { get => isDue.Value; private set => isDue.Value = value; }

    /// <summary>
    /// Text that does not parse gives the earliest date, so the date test in OnCreate then passes.
    /// </summary>
    private static DateTime NextNotifyDate =>
        DateTime.TryParse(Device.Storage.GetString(NextDateKey), CultureInfo.InvariantCulture, out var date)
            ? date
            : DateTime.MinValue;

    public void ButtonRateUs(int vote)
    {
        // Votes 1 and 2 only postpone the prompt; 3 to 5 go on to the store.
        if (vote < LowestGoodVote)
        {
            Later();
            return;
        }

        hasRate = false;
        Device.Storage.SetInt(StillAskingKey, 0);
        Close();
        var column = Device.Services.Platform == PlatformKind.Android ? "GooglePlayLink" : "AppStoreLink";
        Device.OpenLink(GameData.Config.GetValue(column).ToString());
    }

    public void Later()
    {
        hasRate = false;
        var tomorrow = MainUser.Instance.Now.AddDays(1);
        Device.Storage.SetString(NextDateKey, tomorrow.ToString(DateFormat, CultureInfo.InvariantCulture));
        Close();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var user = MainUser.Instance;
        // The default of 1 keeps the prompt possible for a player who has never voted. Three wins
        // are enough, but level 20 is already too high.
        hasRate = Device.Storage.GetInt(StillAskingKey, 1) == 1
            && user.Now > NextNotifyDate
            && user.lobbyManager.isReturnFromGame
            && user.account is { totalWin: >= WinsNeeded, level: < LevelLimit };
    }

    protected override void OnChangedState(WidgetState state)
    {
        if (state != WidgetState.EndClose)
            return;

        EventQueue.StartNextEvent();
    }
}
