using Strivora.Model.Wire;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Social.Friends;

/// <summary>The users who have asked to be the player's friend.</summary>
internal sealed class ReceiveFriendList : ContentList
{
    public override string EmptyMessage => Language.Translate("noReceiveFriendRequestInfo");

    public override void CreateList() => Fetch(SocialWire.Requests.TakeReceiveRequest);
}
