/*
 * Asks the platform to sign the player in as soon as the component starts, keeps the local user id
 * if there is one, and leads on to DBManager whether or not the sign-in worked.
 */
using Strivora.Engine.Services;

namespace Strivora.Game.Session;

/// <summary>The first step of the start-up: the platform's sign-in, whose failure stops nothing.</summary>
internal sealed class SocialIdController(SocialIdentity identity) : Component
{
    public void SignInCallback(bool isSuccess) => OnSuccess(isSuccess);

    public void OnSuccess(bool isSuccess)
    {
        if (isSuccess && Device.Services.GameServices.LocalUserId is { } id)
            identity.socialId = id;

        StartUpStep.GameConfig.Show();
        DBManager.instance?.Init();
    }

    protected override void OnStart()
    {
        StartUpStep.SignIn.Show();
        Device.Services.GameServices.Authenticate(SignInCallback);
    }
}
