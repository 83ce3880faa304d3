namespace Strivora.Model.Wire;

/// <summary>The notice of a coming maintenance.</summary>
public static class MaintenanceWire
{
    public const string View = "maintenanceManager";

    /// <summary>What the server tells, unasked.</summary>
    public static class Pushes
    {
        public const string Maintenance = "OnMaintenance";
    }
}
