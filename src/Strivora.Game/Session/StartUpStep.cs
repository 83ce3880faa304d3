using Strivora.Toolkit.Dialogs;

namespace Strivora.Game.Session;

/// <summary>A step of the start-up as the loading page shows it: its line, and how full the bar is.</summary>
internal readonly record struct StartUpStep(string TextKey, float Progress)
{
    public static readonly StartUpStep SignIn = new("loadingInfoSocialService", 0.1f);
    public static readonly StartUpStep GameConfig = new("loadingGameConfig", 0.2f);
    public static readonly StartUpStep Download = new("loadingInfoConfigurationsDownload", 0.4f);
    public static readonly StartUpStep SocialNetwork = new("loadingInfoWaitingFacebook", 0.6f);
    public static readonly StartUpStep Connecting = new("loadingInfoConnectingMainServer", 0.7f);
    public static readonly StartUpStep Trying = new("loadingInfoTryConnection", 0.8f);
    public static readonly StartUpStep Connected = new("loadingInfoConnectingComplete", 0.9f);

    // The two dead ends, whose lines stay after their message box is gone.
    public static readonly StartUpStep Failed = new("loadingInfoFailed", 0);
    public static readonly StartUpStep Outdated = new("messageBoxUpdateHeader", 0);

    public void Show()
    {
        SceneLoadingPage.m.SetStateInfo(TextKey);
        SceneLoadingPage.m.progressBar.Value = Progress;
    }
}
