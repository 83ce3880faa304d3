/*
 * Copies the signed-in account's avatar, name, score, level and experience into the home page's
 * controls, and opens the player's own profile on a click. Nothing here listens for changes to the
 * account, so the controls keep their old values until FillDatas is called again.
 */
using Strivora.Engine.Services;
using Strivora.Game.Session;
using Strivora.Toolkit.Texts;

namespace Strivora.Game.Social.Profiles;

/// <summary>The home page's summary of the account, which opens the player's own profile.</summary>
internal sealed class ProfileButton : Component
{
    public required Image avatarImage;
    public required Label nameText;
    public required ScrollBar experianceScrool;
    public required SmartText scoreText, levelText, expText;

    /// <summary>None outside the menu.</summary>
    public static ProfileButton? instance { get => field.OrNull(); private set; }

    public static void ButtonShowProfile()
    {
        MainUser.Instance.socialManager.ShowSelfProfile();
        Device.Analytics.LogEvent("buttonShowProfile");
    }

    public void FillDatas()
    {
        var account = MainUser.Instance.account;
        var need = GameData.Tables.Experience.Need(account.level);
        avatarImage.Sprite = SocialManager.GetAvatar(account.avatarID);
        nameText.Text = account.name;
        scoreText.GetValue(0).Set(account.score, 0);
        levelText.GetValue(0).Set(account.level, 0);
        // The cast makes this a division of floats: 30 of 120 experience gives 0.25, where whole
        // numbers would give 0.
        experianceScrool.HandleSize = (float)account.exp / need;
        expText.GetValue(0).Set(account.exp, 0);
        expText.GetValue(1).Set(need, 0);
    }

    protected override void OnCreate() => instance = this;
}
