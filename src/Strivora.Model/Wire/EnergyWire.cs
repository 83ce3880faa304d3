namespace Strivora.Model.Wire;

/// <summary>The energy of the characters.</summary>
public static class EnergyWire
{
    public const string View = "energyManager";

    /// <summary>What the client asks, and the server's handler answers.</summary>
    public static class Requests
    {
        public const string FillEnergy = "FillEnergy";
        public const string WatchAdForEnergy = "WatchAdForEnergy";
    }
}
