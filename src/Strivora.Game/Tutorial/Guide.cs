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

    // The tap hint's height over the bottom edge.
    private const float HintRise = 18;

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

    /// <summary>Says how to go on, while the wall waits for its tap.</summary>
    public Node? tapHint;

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

    /// <summary>How far the figure stands over the bottom edge, on what lies there, to leave its texts readable.</summary>
    private float rise;

    public enum SidePositionType { Left, Right }

    public void Open(SidePositionType sidePosition, string text, bool enableWall = false, bool enableDark = true)
    {
        isTouchedToWall = false;
        (slide, rise) = (0, 0);
        (this.sidePosition, this.text, this.enableWall, this.enableDark) = (sidePosition, text, enableWall, enableDark);
        SetDatas();
        Open();
    }

    /// <summary>Places the figure and the wall, and opens the bubble with the translated text.</summary>
    public void SetDatas()
    {
        var isLeft = sidePosition == SidePositionType.Left;
        guideCharacterTransform.LocalScale = guideCharacterTransform.LocalScale with { X = isLeft ? 1 : -1 };
        pivoRectTransform.At(isLeft ? Alignment.BottomLeft : Alignment.BottomRight, FigureInset + slide, rise);
        infoPointer.At(isLeft ? Alignment.TopRight : Alignment.TopLeft, BubbleInset, BubbleDrop);
        Layout.RebuildNow(Node);

        wallImage.Node.Active = enableWall;
        wallImage.Color = wallImage.Color.SetAlpha(enableDark ? startAlpha : 0);
        OpenBubble();
        PlaceHint();
    }

    public override void Close()
    {
        // The wall lies outside what fades, and must not catch a tap meant for the controls once the guide has gone.
        wallImage.Node.Active = false;
        tapHint?.Active = false;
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
        {
            OpenBubble();
            PlaceHint();
        }
        if (IsOpen)
            KeepClear();
    }

    /// <summary>
    /// Moves the coach off what is in play and off the texts on screen: to the other bottom corner, or along the
    /// bottom towards the middle, or both, and then, where he would stand on texts, up over them; whichever leaves
    /// most in sight. The corner asked for is kept while it covers nothing.
    /// </summary>
    private void KeepClear()
    {
        if (popupInfos is not { } bubble)
            return;

        var boxes = InSight();
        Box[] now = [pivoRectTransform.Rect.WorldBounds, bubble.content.Rect.WorldBounds];
        var covered = InPlay.Covered(boxes, now);
        var scale = Canvas.Scale;
        if (covered <= 0)
        {
            StepDown(now, boxes);
            return;
        }

        var inward = sidePosition == SidePositionType.Left ? 1 : -1;
        var home = Array.ConvertAll(now, box => box.Offset(-inward * slide * scale, -rise * scale));

        // On the pitch, what lies over the controls is where the players run.
        var canRise = !InPlay.OnThePitch;
        var best = (Covered: covered * SwitchShare, Side: sidePosition, Slide: slide, Rise: rise);
        // The corner itself, then the other, as it was drawn for; then along the bottom, from this corner and from
        // the other, stopping past each thing met; all on the ground first, and up only where none of them is clear.
        foreach (var rises in canRise ? (bool[])[false, true] : [false])
        {
            if (rises && best.Covered <= 0)
                break;

            foreach (var (across, slides) in ((bool, bool)[])[(false, false), (true, false), (false, true), (true, true)])
            {
                var corner = across ? Array.ConvertAll(home, Mirrored) : home;
                var way = across ? -inward : inward;
                foreach (var slid in slides ? SlideStops(corner[0], way, boxes) : [0])
                {
                    var placed = Array.ConvertAll(corner, box => box.Offset(way * slid * scale, 0));
                    var risen = rises ? RiseClear(placed[0], boxes) : 0;
                    var left = InPlay.Covered(boxes, Array.ConvertAll(placed, box => box.Offset(0, risen * scale)));
                    if (left < best.Covered)
                        best = (left, across ? Flipped(sidePosition) : sidePosition, slid, risen);
                }
            }
        }

        if (best.Side == sidePosition && best.Slide == slide && best.Rise == rise)
            return;

        (sidePosition, slide, rise) = (best.Side, best.Slide, best.Rise);
        SetDatas();
    }

    /// <summary>
    /// Brings a coach who stepped up over what was in play down again as far as it has settled lower, such as cards
    /// that were still easing in.
    /// </summary>
    private void StepDown(Box[] now, List<(Box Box, float Weight)> boxes)
    {
        if (rise <= 0)
            return;

        var scale = Canvas.Scale;
        var ground = Array.ConvertAll(now, box => box.Offset(0, -rise * scale));
        var lower = RiseClear(ground[0], boxes);
        if (lower >= rise - Metrics.Gap || InPlay.Covered(boxes, Array.ConvertAll(ground, box => box.Offset(0, lower * scale))) > 0)
            return;

        rise = lower;
        SetDatas();
    }

    /// <summary>What the coach must leave in sight: what is in play, and the texts on screen.</summary>
    private static List<(Box Box, float Weight)> InSight()
    {
        var boxes = InPlay.Boxes();
        boxes.AddRange(InPlay.TextsInSight().Select(text => (text, 1f)));
        return boxes;
    }

    /// <summary>
    /// How far the figure must go up from the bottom edge to stand over what is in play below it; at most to where
    /// his head meets the top.
    /// </summary>
    private static float RiseClear(Box figure, List<(Box Box, float Weight)> boxes)
    {
        var (scale, rise) = (Canvas.Scale, 0f);
        var highest = (Screen.Height - figure.Height) / scale;
        for (var tries = 0; tries < boxes.Count; tries++)
        {
            var at = figure.Offset(0, rise * scale);
            var met = boxes.Where(target => target.Box.Overlaps(at)).ToList();
            if (met.Count == 0)
                break;

            rise = (met.Max(target => target.Box.Max.Y - figure.Min.Y) / scale) + Metrics.Gap;
        }

        return MathF.Min(rise, MathF.Max(0, highest));
    }

    /// <summary>
    /// The places on the way from the figure's corner towards the middle, each just past what it met at the one
    /// before, until it stands clear of what is in play; at most to where it would stand beside itself in the other
    /// corner.
    /// </summary>
    private static List<float> SlideStops(Box figure, int way, List<(Box Box, float Weight)> boxes)
    {
        var (scale, slide) = (Canvas.Scale, 0f);
        var farthest = MathF.Max(0, (Screen.Width - (2 * figure.Width)) / scale);
        List<float> stops = [];
        for (var tries = 0; tries < boxes.Count && slide < farthest; tries++)
        {
            var at = figure.Offset(way * slide * scale, 0);
            var met = boxes.Where(target => target.Box.Overlaps(at)).ToList();
            if (met.Count == 0)
                break;

            slide = met.Max(target => (way > 0 ? target.Box.Max.X - figure.Min.X : figure.Max.X - target.Box.Min.X) / scale)
                + Metrics.Gap;
            stops.Add(MathF.Min(slide, farthest));
        }

        return stops;
    }

    /// <summary>
    /// Shows the tap hint at the bottom's middle, or beside the figure where it stands there; where both would lie on
    /// the figure or on what is in play, under the bubble, or else over it; else where it covers least.
    /// </summary>
    private void PlaceHint()
    {
        if (tapHint is null)
            return;

        tapHint.Active = enableWall;
        if (!enableWall || tapHint.FindInChildren<Label>() is not { } words)
            return;

        var (scale, middle) = (Canvas.Scale, Screen.Width / 2f);
        var size = new Vector2(words.PreferredWidth, words.PreferredHeight) * scale;
        var figure = pivoRectTransform.Rect.WorldBounds;
        var gap = Metrics.Gap * scale;
        var low = HintRise * scale;
        List<Vector2> places =
        [
            new(middle, low),
            new(figure.Max.X + gap + (size.X / 2), low),
            new(figure.Min.X - gap - (size.X / 2), low),
        ];
        if (popupInfos is { } bubble)
        {
            var placed = DialogFrame.Settled(bubble.content, bubble.content.Parent!);
            places.Add(new(placed.Center.X, placed.Min.Y - gap - size.Y));
            places.Add(new(placed.Center.X, placed.Max.Y + gap));
        }

        var boxes = InSight();
        boxes.Add((figure, 1));
        var (best, least) = (places[0], float.MaxValue);
        foreach (var place in places)
        {
            var box = new Box(new Vector2(place.X - (size.X / 2), place.Y), size);
            if (box.Min.X < 0 || box.Max.X > Screen.Width || box.Min.Y < 0 || box.Max.Y > Screen.Height)
                continue;

            var covered = InPlay.Covered(boxes, box);
            if (covered < least)
                (best, least) = (place, covered);
            if (covered <= 0)
                break;
        }

        tapHint.At(Alignment.Bottom, (best.X - middle) / scale, best.Y / scale);
    }

    private static SidePositionType Flipped(SidePositionType side) =>
        side == SidePositionType.Left ? SidePositionType.Right : SidePositionType.Left;

    private static Box Mirrored(Box box) => box with { Min = box.Min with { X = Screen.Width - box.Max.X } };

    /// <summary>
    /// Opens the bubble beside the figure's head, or over it where a dialog lies beside the figure, or where the
    /// figure has stepped in between what is in play and the bubble at its side would lie on it.
    /// </summary>
    private void OpenBubble()
    {
        var isLeft = sidePosition == SidePositionType.Left;
        bubbleBeside = DialogFrame.Topmost;
        ShowBubble(
            infoPointer.Position,
            isLeft ? PopupInfos.PointerPosition.LeftTop : PopupInfos.PointerPosition.RightTop,
            BubbleWidth);

        if (popupInfos is not { } bubble)
            return;

        var edge = Metrics.Gap * Canvas.Scale;
        var placed = DialogFrame.Settled(bubble.content, bubble.content.Parent!);
        if (bubbleBeside is { } dialog)
        {
            var box = dialog.Bounds;
            if (placed.Overlaps(box))
                OverHead(bubble, isLeft ? (edge, box.Min.X - edge) : (box.Max.X + edge, Screen.Width - edge));
        }
        else if ((slide > 0 || rise > 0) && InSight() is var boxes && InPlay.Covered(boxes, placed) > 0)
        {
            OverHead(bubble, FreeSpan(boxes, placed, edge));
        }
    }

    /// <summary>Puts the bubble over the figure's head, as wide as a span of the screen lets it, if so much.</summary>
    private void OverHead(PopupInfos bubble, (float From, float To) span)
    {
        var scale = Canvas.Scale;
        var padding = bubble.content.Rect.Width - bubble.dataText.Node.Rect.Width;
        var room = ((span.To - span.From) / scale) - padding;
        if (room < NarrowestBubble)
            return;

        // The first try was never seen, and must not fade out over what it would have covered.
        (popupInfos, var trial) = (null, bubble);
        trial.Node.DestroyNow();
        var head = pivoRectTransform.Rect.WorldBounds;
        var tip = new Vector3((span.From + span.To) / 2, head.Max.Y + (HeadRoom * scale), 0);
        ShowBubble(tip, PopupInfos.PointerPosition.BotCenter, MathF.Min(room, BubbleWidth));
    }

    /// <summary>The stretch of the screen around the figure that nothing in play takes, at the bubble's height.</summary>
    private (float From, float To) FreeSpan(List<(Box Box, float Weight)> boxes, Box bubble, float edge)
    {
        var figure = pivoRectTransform.Rect.WorldBounds;
        var (from, to) = (edge, Screen.Width - edge);
        var band = bubble with { Min = new Vector2(0, figure.Max.Y), Size = new Vector2(Screen.Width, bubble.Height) };
        foreach (var (box, _) in boxes.Where(target => target.Box.Overlaps(band)))
        {
            if (box.Max.X <= figure.Center.X)
                from = MathF.Max(from, box.Max.X + edge);
            else if (box.Min.X >= figure.Center.X)
                to = MathF.Min(to, box.Min.X - edge);
        }

        return (from, to);
    }

    private void ShowBubble(Vector3 tip, PopupInfos.PointerPosition pointer, float width)
    {
        popupInfos.OrNull()?.Close();
        popupInfos = PopupInfos.Open(Language.Translate(text), tip, Node, pointer, BubbleFontSize) ?? popupInfos;
        if (popupInfos is { } bubble)
        {
            bubble.closesOnBack = false;
            bubble.dataText.MaxWidth(width);
            Layout.RebuildNow(bubble.content);
        }
    }
}
