namespace Strivora.Game.Social.SignIn;

/// <summary>A user of the social network. A name or e-mail that they withhold is empty.</summary>
internal sealed record FacebookUser(string userId, string fullName, string email);
