using Strivora.Core.Serialization;
using Strivora.Game.Session;
using Strivora.Game.Social.Profiles;
using Strivora.Model.Social;
using Strivora.Model.Wire;
using Strivora.Network;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Social;

/// <summary>The avatars, and the way to any user's profile.</summary>
internal sealed class SocialManager(MainUser user)
{
    private const string AvatarFolder = "UI/Avatars/";

    private static readonly Global<List<Sprite>> avatars = new(LoadAvatars);

    public readonly UserView view = user.RequireView(SocialWire.View);

    /// <summary>The picture of an avatar id, or none for an id that this version does not have.</summary>
    public static Sprite? GetAvatar(int index) => avatars.Value.ElementAtOrDefault(index);

    public static int GetAvatarsCount() => avatars.Value.Count;

    public void ShowProfile(int clientId)
    {
        if (clientId == user.account.id)
        {
            ShowSelfProfile();
            return;
        }

        // A bot, or an account that has gone, has no profile: asking again would not help.
        Ask(SocialWire.Requests.GetProfileUser, clientId, reply =>
        {
            if (reply.Read<ProfileUserInfo>() is { } profile)
                OpenProfilePage(profile);
            else
                LineInfo.Open(Language.Translate("profileUnavailable"));
        });
    }

    public void ShowSelfProfile()
    {
        var leagues = user.leagueManager;
        var bestCharacter = user.characterManager.GetBestCharacter();
        var leagueID = leagues.League.leagueSchema.index;
        OpenProfilePage(new ProfileUserInfo(user.account, leagues.rank, leagueID, bestCharacter));
    }

    /// <summary>Sends a request behind the spinner. A time-out is apologised for, and changes nothing.</summary>
    public void Ask(string request, Packet? payload, Action<Packet> onReply) => view.Ask(request, payload, reply =>
    {
        if (reply is null)
            Apologise();
        else
            onReply(reply);
    });

    /// <summary>Like <see cref="Ask"/>, for a change that the server grants or, without a word, refuses.</summary>
    public void AskOk(string request, Packet payload, Action onGranted) => Ask(request, payload, reply =>
    {
        if (reply.ReadBool())
            onGranted();
    });

    private static void Apologise() => LineInfo.Open(Language.Translate("sorryOnError"));

    private static void OpenProfilePage(ProfileUserInfo profile) =>
        ProfilePage.InScene?.Open(profile);

    private static List<Sprite> LoadAvatars()
    {
        List<Sprite> sprites = [];
        while (Resources.Find<Sprite>($"{AvatarFolder}{sprites.Count + 1}") is { } sprite)
            sprites.Add(sprite);
        return sprites;
    }
}
