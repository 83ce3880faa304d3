using Strivora.Core.Serialization;
using Strivora.Game.Scenes;
using Strivora.Game.Session;
using Strivora.Model;
using Strivora.Model.Wire;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Social.SignIn;

/// <summary>Ties the signed-in account to a user of the social network.</summary>
internal static class AccountLink
{
    /// <summary>Tells the main server of the pending login, if there is one.</summary>
    public static void SaveFacebookLoginData(this MainUser user)
    {
        if (FacebookController.tempFacebookUser is not { } pending)
            return;

        var identity = new Packet().Write(pending.userId).Write(pending.fullName).Write(pending.email);
        user.mainView.Ask(MainWire.Requests.LoginWithFacebook, identity, reply => Settle(user.account.id, reply));
    }

    /// <summary>Acts on the server's word on whose the pending user is; a time-out has no reply.</summary>
    public static void Settle(int ownID, Packet? reply)
    {
        if (reply?.ReadBool() != true)
        {
            LineInfo.Open(Language.Translate(reply is null ? "onError" : "noConnectionFacebook"));
            return;
        }

        var (userID, name) = (reply.ReadInt32(), reply.ReadText());
        var (level, score, avatarID) = (reply.ReadByte(), reply.ReadInt32(), reply.ReadByte());
        if (userID == ownID)
            FacebookController.tempFacebookUser = null;
        else
            MenuPages.AccountChoice.Find()?.Open(userID, name, avatarID, level, score);
    }
}
