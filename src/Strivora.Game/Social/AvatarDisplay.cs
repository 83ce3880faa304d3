/*
 * Shows one avatar by its id and keeps that id, so that ProfileAvatarSelectPage can compare it
 * with the account's and turn the mark on or off.
 */
namespace Strivora.Game.Social;

/// <summary>An avatar that can carry a mark.</summary>
internal class AvatarDisplay : Component
{
    public required Image avatarImage;
    public required Node selectedPointer;
    public byte avatarID;

    public void SetData(int avatarID)
    {
        Node.Active = true;
        this.avatarID = (byte)avatarID;
        avatarImage.Sprite = SocialManager.GetAvatar(avatarID);
    }

    public void OpenSelectedPointer() => selectedPointer.Active = true;

    public void CloseSelectedPointer() => selectedPointer.Active = false;
}
