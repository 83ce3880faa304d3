using Strivora.Engine.Services;
using Strivora.Game.Session;

namespace Strivora.Game.Social.SignIn;

/// <summary>Starts the social network, and logs the player in to it.</summary>
internal sealed class FacebookController : Component
{
    private const double LoginFreezeMilliseconds = 120_000;

    private static readonly string[] permission = ["public_profile", "email"];
    private static readonly Global<FacebookUser?> pendingUser = new(() => null);
    private static readonly Global<bool> hasStartEnded = new(() => false);

    /// <summary>The user of a login that is not settled with the main server yet.</summary>
    public static FacebookUser? tempFacebookUser { get => pendingUser.Value; set => pendingUser.Value = value; }

    /// <summary>The network has been initialised, or has failed to be.</summary>
    public static bool HasStartEnded => hasStartEnded.Value;

    public static bool UnCompletedLogin => tempFacebookUser is not null;

    public static bool IsReady => !UnCompletedLogin && Provider.UserId is not null;

    /// <summary>The id with which the game logs in to the main server.</summary>
    public static string FacebookId => (IsReady ? Provider.UserId : null) ?? SocialIdentity.None;

    private static ISocialNetwork Provider => Device.Services.SocialNetwork;

    /// <summary>Calls back with the user, with none if the login fails, and not at all without a connection.</summary>
    public static void Login(Action<FacebookUser?> callback)
    {
        // The player may stay on the network's screen for longer than the connection would wait.
        var client = MainClientManager.client;
        client.FreezeConnection(LoginFreezeMilliseconds, isFrozen =>
        {
            if (isFrozen)
                Provider.LogIn(permission, OnLoginEnded);
        });

        void OnLoginEnded(string? error)
        {
            if (Provider.UserId is null)
            {
                Log.Error($"Login Olunamadı {error}");
                callback(null);
            }
            else
            {
                GetSelfInfo(user => callback(tempFacebookUser = user));
            }

            client.UnfreezeConnection();
        }
    }

    /// <summary>Calls back with none when the reply does not say who the user is.</summary>
    public static void GetSelfInfo(Action<FacebookUser?> callback) => Provider.Read("me?fields=id,name,email", reply =>
    {
        callback(ValueOf("id") is { Length: > 0 } id ? new FacebookUser(id, ValueOf("name"), ValueOf("email")) : null);

        string ValueOf(string name) => reply.Values.GetValueOrDefault(name, "");
    });

    public static void GetProfileImage(string facebookId, int width, int height, Action<Sprite?> callback)
    {
        if (facebookId == SocialIdentity.None)
        {
            callback(null);
            return;
        }

        Provider.Read($"{facebookId}/picture?type=square&height={height}&width={width}", reply =>
        {
            if (reply.Error is not null)
                Log.Error($"Profile Image Çekilemedi {reply.Error}");
            callback(reply.Error is null ? reply.Picture : null);
        });
    }

    protected override void OnCreate()
    {
        if (Provider.IsInitialised)
            InitCallback();
        else
            Provider.Initialise(InitCallback, isGameShown => GameTime.Scale = isGameShown ? 1 : 0);
    }

    private static void InitCallback()
    {
        hasStartEnded.Value = true;
        if (Provider.IsInitialised)
            Provider.ReportActivation();
        else
            Log.Warning("The social network failed to initialise.");
    }
}
