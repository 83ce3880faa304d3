/*
 * Gives the base list its message for no friends and a CreateList that fetches them by
 * TakeAllFriends.
 */
using Strivora.Model.Wire;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Social.Friends;

/// <summary>All of the player's friends.</summary>
internal sealed class FriendList : ContentList
{
    public override string EmptyMessage => Language.Translate("noFriendInfo");

    public override void CreateList() => Fetch(SocialWire.Requests.TakeAllFriends);
}
