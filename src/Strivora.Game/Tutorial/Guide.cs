using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Tutorial;

/// <summary>
/// The coach who talks the player through the tutorial: a figure in a bottom corner with a speech bubble, and behind
/// them, when a tap is wanted, a wall over the whole screen.
/// </summary>
internal sealed class Guide : Widget
{
    private const int BubbleFontSize = 25;
    private const float BubbleWidth = 470;
    private const float FigureInset = 10;

    // The bubble's tip, from the figure's top corner on the side of the screen's middle.
    private const float BubbleInset = 30;
    private const float BubbleDrop = 70;

    /// <summary>Catches the tap that moves the tutorial on; dark, or clear when the screen must show through.</summary>
    public required Graphic wallImage;

    /// <summary>Where the bubble's tip lies: beside the figure's head.</summary>
    public required Node infoPointer;

    /// <summary>The figure's drawing, mirrored on the right so that it faces the middle.</summary>
    public required Node guideCharacterTransform;

    /// <summary>The figure with its bubble point, in the chosen bottom corner.</summary>
    public required Node pivoRectTransform;

    public float startAlpha;
    public PopupInfos? popupInfos;
    public SidePositionType sidePosition;
    public string text = "";
    public bool enableWall;
    public bool enableDark;

    /// <summary>Whether the wall has been tapped since the guide was last filled.</summary>
    public bool isTouchedToWall;

    public enum SidePositionType { Left, Right }

    public void Open(SidePositionType sidePosition, string text, bool enableWall = false, bool enableDark = true)
    {
        isTouchedToWall = false;
        (this.sidePosition, this.text, this.enableWall, this.enableDark) = (sidePosition, text, enableWall, enableDark);
        SetDatas();
        Open();
    }

    /// <summary>Places the figure and the wall, and opens the bubble with the translated text.</summary>
    public void SetDatas()
    {
        var isLeft = sidePosition == SidePositionType.Left;
        guideCharacterTransform.LocalScale = guideCharacterTransform.LocalScale with { X = isLeft ? 1 : -1 };
        pivoRectTransform.At(isLeft ? Alignment.BottomLeft : Alignment.BottomRight, FigureInset, 0);
        infoPointer.At(isLeft ? Alignment.TopRight : Alignment.TopLeft, BubbleInset, BubbleDrop);
        Layout.RebuildNow(Node);

        wallImage.Node.Active = enableWall;
        wallImage.Color = wallImage.Color.WithAlpha(enableDark ? startAlpha : 0);

        popupInfos?.Close();
        popupInfos = PopupInfos.Open(
            Language.Translate(text),
            infoPointer.Position,
            Node,
            isLeft ? PopupInfos.PointerPosition.LeftTop : PopupInfos.PointerPosition.RightTop,
            BubbleFontSize) ?? popupInfos;
        if (popupInfos is { } bubble)
        {
            bubble.dataText.MaxWidth(BubbleWidth);
            Layout.RebuildNow(bubble.content);
        }
    }

    public override void Close()
    {
        // The wall lies outside what fades, and must not catch a tap meant for the controls once the guide has gone.
        wallImage.Node.Active = false;
        base.Close();
        popupInfos.OrNull()?.Close();
        popupInfos = null;
    }

    /// <summary>Closes the guide; stages that have said their piece call it.</summary>
    public void ReOpen() => Close();

    public void WallTouched() => isTouchedToWall = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        startAlpha = wallImage.Color.A;
    }

}
