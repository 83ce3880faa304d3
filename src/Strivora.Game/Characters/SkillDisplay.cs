using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Characters;

/// <summary>One skill's icon and name. A click tells what it does.</summary>
internal sealed class SkillDisplay : Component
{
    private const float PopupSeconds = 3;

    public required Image skillIconImage;
    public required Label skillNameText;
    public required Node popupPosition;
    public PopupInfos.PointerPosition popupDirection;

    private PopupInfos? popupInfos;
    private string skillKey = "";

    /// <summary>The tooltip belongs to the page, so that it lies over all of it and leaves with it.</summary>
    private Node? popupRoot => Node.FindInParents<Widget>()?.Node;

    /// <summary>A character may have fewer than three skills: an empty key hides the place.</summary>
    public void FillData(string key)
    {
        skillKey = key;
        Node.Active = key.Length > 0;
        if (!Node.Active)
            return;

        skillNameText.Text = Language.Translate(key);
        skillIconImage.Sprite = Resources.Load<Sprite>("Skills/Red/" + key);
    }

    public void ButtonClick()
    {
        var text = Language.Translate($"skill{skillKey}Info");
        popupInfos = PopupInfos.Open(text, popupPosition.Position, popupRoot, popupDirection, PopupSeconds)
            ?? popupInfos;
    }

    public void ClosePopupInfos() => popupInfos.OrNull()?.Close();
}
