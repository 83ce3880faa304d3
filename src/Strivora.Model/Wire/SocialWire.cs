namespace Strivora.Model.Wire;

/// <summary>Profiles, friends and the player's own name and avatar.</summary>
public static class SocialWire
{
    public const string View = "socialManager";

    /// <summary>What the client asks, and the server's handler answers.</summary>
    public static class Requests
    {
        public const string GetProfileUser = "OnGetProfileUser";
        public const string TakeAllFriends = "OnTakeAllFriends";
        public const string TakeReceiveRequest = "OnTakeReceiveRequest";
        public const string EditNickname = "OnEditNickname";
        public const string UpdateAvatarIcon = "OnUpdateAvatarIcon";
    }
}
