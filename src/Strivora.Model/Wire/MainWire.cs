namespace Strivora.Model.Wire;

/// <summary>The account's own view: matches begun and ended, the advertising id and the social sign-in.</summary>
public static class MainWire
{
    public const string View = "main";

    /// <summary>What the client asks, and the server's handler answers.</summary>
    public static class Requests
    {
        public const string BeginMatch = "BeginMatch";
        public const string EndMatch = "EndMatch";
        public const string SaveAdvertisingID = "OnSaveAdvertisingID";
        public const string LoginWithFacebook = "OnLoginWithFacebook";
        public const string ChangeFacebookID = "OnChangeFacebookID";
    }
}
