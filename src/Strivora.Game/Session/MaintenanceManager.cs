using System.Globalization;
using Strivora.Core.Serialization;
using Strivora.Core.Timing;
using Strivora.Game.Scenes;
using Strivora.Model.Wire;
using Strivora.Network;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Texts;

namespace Strivora.Game.Session;

/// <summary>Counts down to an announced maintenance, and reminds the player ever more often.</summary>
internal sealed class MaintenanceManager
{
    // Reminders come on the minute, then every ten seconds, then every five, and at last every second.
    private static readonly int[] ReminderSteps = [60, 10, 5];

    private readonly TimerPro timerPro = new();

    /// <summary>By the device's clock.</summary>
    private DateTime maintenanceTime;

    /// <summary>The next reminder is due when no more than these seconds are left.</summary>
    private int repeatDelay;

    public MaintenanceManager(MainUser user) =>
        user.RequireView(MaintenanceWire.View, OnSync).OnMessage(MaintenanceWire.Pushes.Maintenance, OnMaintenance);

    /// <summary>A notice is active, and no match may begin.</summary>
    public bool isMaintenance { get; private set; }

    private int SecondsLeft => (int)(maintenanceTime - GameTime.UtcNow).TotalSeconds;

    public void Update()
    {
        if (!isMaintenance || !GameScene.Menu.IsActive || !timerPro.Repeat(TimeType.Second, 0, 1))
            return;

        var left = SecondsLeft;
        if (left <= 0)
            isMaintenance = false;
        else if (left <= repeatDelay)
            Remind(left);
    }

    private void Remind(int left)
    {
        var format = Language.Translate("maintenanceRemainingTimeInfo");
        var remaining = TimeSpan.FromSeconds(left).ToRemainingTimeString();
        LineInfo.Open(string.Format(CultureInfo.InvariantCulture, format, remaining));

        var step = Array.Find(ReminderSteps, step => left - 1 > step);
        if (step > 0)
            repeatDelay = (left - 1) / step * step;
    }

    private void OnSync(Packet packet)
    {
        if (packet.ReadBool())
            SetMaintenance(packet.ReadInt32());
    }

    private void OnMaintenance(UserMessage message) => SetMaintenance(message.Packet.ReadInt32());

    private void SetMaintenance(int seconds)
    {
        maintenanceTime = GameTime.UtcNow.AddSeconds(seconds);
        repeatDelay = seconds;
        isMaintenance = true;
    }
}
