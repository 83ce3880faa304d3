using Strivora.Engine.Animation;
using Strivora.Toolkit.Colours;
using Strivora.Toolkit.Texts;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Theme;

/// <summary>Puts the toolkit's components onto the nodes of a layout.</summary>
internal static class Widgets
{
    private const string Opening = "open";
    private const string Closing = "close";
    private const float OpenSeconds = 0.2f;
    private const float CloseSeconds = 0.1f;
    private const float RiseDistance = 26;
    private const float PopFrom = 0.8f;

    extension<T>(T placed) where T : IPlaced
    {
        /// <summary>Makes the node a widget that is found under a name: a plain one, unless one is given.</summary>
        public T AsWidget(string name, Widget? widget = null)
        {
            widget ??= new Widget();
            widget.widgetName = name;
            placed.Node.Attach(widget);
            return placed;
        }

        /// <summary>Lets the node's widget give up its room in a row or column while it is closed.</summary>
        public T Collapsing()
        {
            var item = placed.Node.GetOrAttach<LayoutItem>();
            item.Ignored = true;
            placed.Node.Get<Widget>().stateChanged += widget => item.Ignored = !widget.IsOpen;
            return placed;
        }

        /// <summary>Lets a page set one colour for the graphics of the node and of any others.</summary>
        public SmartColor Recolorable(Color color, params IEnumerable<Node> others) =>
            placed.Node.Attach(new SmartColor { sourceColors = [color], objects = [placed.Node, .. others] });

        /// <summary>Gives the node's widget an opening motion and a quick fade as it closes.</summary>
        /// <param name="entrance">The motion.</param>
        /// <param name="faded">What fades: a child, never the widget's own node, whose opacity is the widget's.</param>
        /// <param name="moved">What moves, if not all that fades.</param>
        /// <param name="fadesOut">False closes at once, as a page must when the next one is already there.</param>
        public T Entering(Entrance entrance, Node faded, Node? moved = null, bool fadesOut = true)
        {
            var group = faded.GetOrAttach<VisibilityGroup>();
            var takesTouches = group.TakesTouches;
            var open = new Clip(OpenSeconds).Fade(group, Curve.EaseOut);
            var close = new Clip(CloseSeconds).Fade(group, Curve.Lines((0, 1), (1, 0)));
            AddMotion(open, entrance, moved ?? faded);

            // What is on its way out must not take a second click.
            placed.Node.Get<Widget>().stateChanged += widget => group.TakesTouches = takesTouches && widget.IsOpen;
            var animation = new WidgetAnimation { openAnim = Opening, openAnimDuration = OpenSeconds };
            if (fadesOut)
                (animation.closeAnim, animation.closeAnimDuration) = (Closing, CloseSeconds);
            placed.Node.With(new Animator().On(Opening, open).On(Closing, close), animation);
            return placed;
        }
    }

    /// <summary>Fills a text from values that can count up: one whole number, unless other types are given.</summary>
    public static SmartText Smart(this Label label, string format = "{0:n0}", params DisplayValueType[] types) =>
        label.Node.Attach(new SmartText { format = format, values = ValuesOf(types) });

    /// <summary>Like <see cref="Smart"/>, with the translation of a key as the format.</summary>
    public static SmartText SmartByKey(this Label label, string key, params DisplayValueType[] types) =>
        label.Node.Attach(
            new SmartText { sourceType = SmartText.FormatSourceType.Translate, key = key, values = ValuesOf(types) });

    /// <summary>Words a number of seconds in its two largest units: alone, or in the translation of a key.</summary>
    public static SmartText Countdown(this Label label, string? key = null)
    {
        var text = key is null
            ? label.Smart("{0}", DisplayValueType.Time)
            : label.SmartByKey(key, DisplayValueType.Time);
        text.values[0].timeClamp = 2;
        return text;
    }

    private static SmartTextValue[] ValuesOf(DisplayValueType[] types) =>
        types.Length == 0 ? [DisplayValueType.Int] : [.. types];

    private static void AddMotion(Clip clip, Entrance entrance, Node moved)
    {
        if (entrance == Entrance.Pop)
            clip.Track(Curve.Overshoot, t => moved.LocalScale = new Vector3(float.Lerp(PopFrom, 1, t)));

        var rest = moved.Rect.AnchoredPosition;
        if (entrance == Entrance.Rise)
            clip.Move(moved, rest - new Vector2(0, RiseDistance), rest, Curve.EaseOut);
    }
}
