/*
 * Shows an amount in the caller's colour and with the caller's icon, except that a free one turns
 * green and loses its icon whatever was passed.
 */
using Strivora.Toolkit.Data;

namespace Strivora.Game.Lobby.Modes;

/// <summary>An amount beside its icon; nothing at all reads "Free".</summary>
internal sealed class ValueDisplay : Component
{
    public required Image valueImage;
    public required Label valueText;

    public void SetData(string value, Sprite? imageSprite, Color textColor)
    {
        // Compares the text itself, so callers have to format zero as exactly "0".
        var isFree = value == "0";
        Node.Active = true;
        valueText.Text = isFree ? Language.Translate("free") : value;
        valueText.Color = isFree ? Palette.Green : textColor;
        valueImage.Sprite = imageSprite;
        valueImage.Node.Active = !isFree && imageSprite is not null;
    }
}
