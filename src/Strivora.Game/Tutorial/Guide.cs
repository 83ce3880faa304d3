using Strivora.Engine.Hosting;
using Strivora.Engine.Maths;
using Strivora.Game.Theme.Parts;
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

    // Beside a dialog, the bubble stands over the figure's head in the room that the dialog leaves, if there is so much.
    private const float NarrowestBubble = 150;
    private const float HeadRoom = 4;

    // The other corner must do clearly better, so that the coach does not skip back and forth between two near ties.
    private const float SwitchShare = 0.5f;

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

    /// <summary>The dialog that the bubble was last placed beside, or none.</summary>
    private DialogFrame? bubbleBeside;

    /// <summary>How far the figure stands from its corner towards the middle, to keep clear of what is in play.</summary>
    private float slide;

    public enum SidePositionType { Left, Right }

    public void Open(SidePositionType sidePosition, string text, bool enableWall = false, bool enableDark = true)
    {
        isTouchedToWall = false;
        slide = 0;
        (this.sidePosition, this.text, this.enableWall, this.enableDark) = (sidePosition, text, enableWall, enableDark);
        SetDatas();
        Open();
    }

    /// <summary>Places the figure and the wall, and opens the bubble with the translated text.</summary>
    public void SetDatas()
    {
        var isLeft = sidePosition == SidePositionType.Left;
        guideCharacterTransform.LocalScale = guideCharacterTransform.LocalScale with { X = isLeft ? 1 : -1 };
        pivoRectTransform.At(isLeft ? Alignment.BottomLeft : Alignment.BottomRight, FigureInset + slide, 0);
        infoPointer.At(isLeft ? Alignment.TopRight : Alignment.TopLeft, BubbleInset, BubbleDrop);
        Layout.RebuildNow(Node);

        wallImage.Node.Active = enableWall;
        wallImage.Color = wallImage.Color.SetAlpha(enableDark ? startAlpha : 0);
        OpenBubble();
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

    // A dialog may open or close under a guide that has said its piece already, and what it talks about may come
    // into play after it has begun to speak.
    protected override void OnLateFrame()
    {
        if (popupInfos.OrNull() is null)
            return;

        if (DialogFrame.Topmost != bubbleBeside)
            OpenBubble();
        if (IsOpen)
            KeepClear();
    }

    /// <summary>
    /// Moves the coach off what is in play: to the other bottom corner, or along the bottom towards the middle, or
    /// both, whichever leaves most in sight. The corner asked for is kept while it covers nothing.
    /// </summary>
    private void KeepClear()
    {
        if (popupInfos is not { } bubble)
            return;

        var boxes = InPlay.Boxes();
        Box[] now = [pivoRectTransform.Rect.WorldBounds, bubble.content.Rect.WorldBounds];
        var covered = InPlay.Covered(boxes, now);
        if (covered <= 0)
            return;

        var scale = Canvas.Scale;
        var inward = sidePosition == SidePositionType.Left ? 1 : -1;
        var home = Array.ConvertAll(now, box => box.Offset(-inward * slide * scale, 0));
        var best = (Covered: covered * SwitchShare, Side: sidePosition, Slide: slide);
        // The other corner first, as it was drawn for; then along the bottom, from this corner and from the other.
        foreach (var (across, slides) in ((bool, bool)[])[(true, false), (false, true), (true, true)])
        {
            var corner = across ? Array.ConvertAll(home, Mirrored) : home;
            var way = across ? -inward : inward;
            var slid = slides ? SlideClear(corner[0], way, boxes) : 0;
            var placed = Array.ConvertAll(corner, box => box.Offset(way * slid * scale, 0));
            var left = InPlay.Covered(boxes, placed);
            if (left < best.Covered)
                best = (left, across ? Flipped(sidePosition) : sidePosition, slid);
        }

        if (best.Side == sidePosition && best.Slide == slide)
            return;

        (sidePosition, slide) = (best.Side, best.Slide);
        SetDatas();
    }

    /// <summary>How far the figure must go from its corner towards the middle to stand clear of what is in play.</summary>
    private static float SlideClear(Box figure, int way, List<(Box Box, float Weight)> boxes)
    {
        var (scale, slide) = (Canvas.Scale, 0f);
        var farthest = ((Screen.Width / 2) - figure.Width) / scale;
        for (var tries = 0; tries < boxes.Count; tries++)
        {
            var at = figure.Offset(way * slide * scale, 0);
            var met = boxes.Where(target => target.Box.Overlaps(at)).ToList();
            if (met.Count == 0)
                break;

            slide = met.Max(target => (way > 0 ? target.Box.Max.X - figure.Min.X : figure.Max.X - target.Box.Min.X) / scale)
                + Metrics.Gap;
        }

        return MathF.Min(slide, MathF.Max(0, farthest));
    }

    private static SidePositionType Flipped(SidePositionType side) =>
        side == SidePositionType.Left ? SidePositionType.Right : SidePositionType.Left;

    private static Box Mirrored(Box box) => box with { Min = box.Min with { X = Screen.Width - box.Max.X } };

    /// <summary>Opens the bubble beside the figure's head, or over it where a dialog lies beside the figure.</summary>
    private void OpenBubble()
    {
        var isLeft = sidePosition == SidePositionType.Left;
        bubbleBeside = DialogFrame.Topmost;
        ShowBubble(
            infoPointer.Position,
            isLeft ? PopupInfos.PointerPosition.LeftTop : PopupInfos.PointerPosition.RightTop,
            BubbleWidth);

        if (popupInfos is not { } bubble || bubbleBeside is not { } dialog)
            return;

        var box = dialog.Bounds;
        if (!DialogFrame.Settled(bubble.content, bubble.content.Parent!).Overlaps(box))
            return;

        var (scale, edge) = (Canvas.Scale, Metrics.Gap * Canvas.Scale);
        var (from, to) = isLeft ? (edge, box.Min.X - edge) : (box.Max.X + edge, Screen.Width - edge);
        var padding = bubble.content.Rect.Width - bubble.dataText.Node.Rect.Width;
        var room = ((to - from) / scale) - padding;
        if (room < NarrowestBubble)
            return;

        // The first try was never seen, and must not fade out over the dialog.
        (popupInfos, var trial) = (null, bubble);
        trial.Node.DestroyNow();
        var head = pivoRectTransform.Rect.WorldBounds;
        var tip = new Vector3((from + to) / 2, head.Max.Y + (HeadRoom * scale), 0);
        ShowBubble(tip, PopupInfos.PointerPosition.BotCenter, MathF.Min(room, BubbleWidth));
    }

    private void ShowBubble(Vector3 tip, PopupInfos.PointerPosition pointer, float width)
    {
        popupInfos.OrNull()?.Close();
        popupInfos = PopupInfos.Open(Language.Translate(text), tip, Node, pointer, BubbleFontSize) ?? popupInfos;
        if (popupInfos is { } bubble)
        {
            bubble.dataText.MaxWidth(width);
            Layout.RebuildNow(bubble.content);
        }
    }
}
