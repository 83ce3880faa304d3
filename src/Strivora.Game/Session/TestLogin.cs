using System.Security.Cryptography;
using Strivora.Engine.Services;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Session;

/// <summary>The login page of a desktop, which has no device id: the account is known by a typed one.</summary>
internal sealed class TestLogin : Widget
{
    public const string LastIdKey = "loginId";

    // The id is the account's only secret, so a new one is too long to guess. Letters that look alike are left out.
    private const string IdAlphabet = "abcdefghjkmnpqrstuvwxyz23456789";
    private const int IdLength = 24;

    public required TextField inputField;

    public override void Open()
    {
        base.Open();
        if (!Device.Storage.Has(LastIdKey))
            Device.Storage.SetString(LastIdKey, RandomNumberGenerator.GetString(IdAlphabet, IdLength));

        // The field is left without the focus, so that no stray key can replace the id.
        inputField.Text = Device.Storage.GetString(LastIdKey);
    }

    public void ButtonConnect()
    {
        var id = inputField.Text;
        if (id.Length == 0 || !IsOpen)
            return;

        Device.Storage.SetString(LastIdKey, id);
        Close();
        MainClientManager.instance.ConnectToServerViaWindows(id);
    }
}
