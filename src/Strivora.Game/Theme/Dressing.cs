using Strivora.Engine.Animation;
using Strivora.Engine.Inputs;
using Strivora.Engine.Timing;
using Strivora.Game.Theme.Parts;
using Strivora.Game.Theme.Shapes;

namespace Strivora.Game.Theme;

/// <summary>Gives a node a background, a colour or a way of answering, and hands back what it was given.</summary>
internal static class Dressing
{
    private const string Looping = "loop";

    extension<T>(T placed) where T : IPlaced
    {
        /// <summary>Draws a shape behind the node's children.</summary>
        public T On(Shape shape) => placed.On(shape, out _);

        public T On(Shape shape, out ShapeGraphic background)
        {
            background = placed.Node.Attach(new ShapeGraphic(shape));
            return placed;
        }

        public T OnPanel(Color? color = null) => placed.On(new PanelShape(color ?? Palette.Panel));

        /// <summary>A flat background: a row of a list, or with a deep colour a well in a panel.</summary>
        public T OnPlate(Color? color = null) => placed.On(new PlateShape(color ?? Palette.Panel));

        /// <summary>A translucent dark pill, for a counter or a cost.</summary>
        public T OnPill(Color? color = null) =>
            placed.On(new PlateShape(color ?? Palette.Ink.SetAlpha(0.75f), PlateShape.Round));

        /// <summary>Makes anything a button that lightens, sinks and clicks. Give it its background first.</summary>
        public T Clickable(Action? clicked, out Button button)
        {
            button = placed.Node.Attach(new Button(clicked));
            placed.Node.Attach(new ButtonFeel(button));
            return placed;
        }

        public T Clickable(Action clicked) => placed.Clickable(clicked, out _);

        /// <summary>Lets a key press the node's button, whenever the pointer could.</summary>
        public T Shortcut(Key key)
        {
            placed.Node.Attach(new KeyShortcut(key, placed.Node.Get<Button>()));
            return placed;
        }

        /// <summary>Lets a key do something of its own, whenever the pointer could reach the node.</summary>
        public T Shortcut(Key key, Action pressed)
        {
            placed.Node.Attach(new KeyShortcut(key, pressed));
            return placed;
        }

        /// <summary>Lets the pointer pass through the node and all it holds.</summary>
        public T Untouchable()
        {
            placed.Node.GetOrAttach<VisibilityGroup>().TakesTouches = false;
            return placed;
        }

        /// <summary>Swells and shrinks for as long as it shows, to draw the eye to what is ready.</summary>
        public T Pulsing(float swell = 1.06f) =>
            placed.Playing(new Clip(1.1f) { Loops = true, PosesPerSecond = GameTime.GentleRate }
                .Scale(placed.Node, Curve.Through(1, swell, 1)));

        /// <summary>Turns slowly and for ever, as the rays behind a reward do.</summary>
        public T Spinning(float secondsPerTurn = 24) =>
            placed.Playing(new Clip(secondsPerTurn) { Loops = true }.Rotate(placed.Node, Curve.Lines((0, 0), (1, -360))));

        /// <summary>Pops up from nothing, after a delay, from the moment of this call.</summary>
        public T Popping(float delay = 0)
        {
            placed.Node.GetOrAttach<Pop>().Play(delay);
            return placed;
        }

        private T Playing(Clip clip)
        {
            placed.Node.Attach(new Animator { Default = Looping }.On(Looping, clip));
            return placed;
        }
    }

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    /// <summary>Shows a text as it stands: a sign or a number, which no language changes.</summary>
    public static Label Showing(this Label label, string text)
    {
        label.Text = text;
        return label;
    }

    public static Label Wrapping(this Label label)
    {
        label.Style = label.Style with { Wraps = true };
        return label;
    }

    /// <summary>Drops the outline: for dark letters on a light ground, and for small ones on a panel.</summary>
    public static Label Plain(this Label label, Color? color = null)
    {
        label.Style = label.Style with { Outline = 0, Shadow = 0 };
        return label.Tinted(color ?? label.Color);
    }

    /// <summary>Reads colour tags. Never for a text that holds what another player or a server wrote.</summary>
    public static Label WithMarkup(this Label label)
    {
        label.Style = label.Style with { Markup = true };
        return label;
    }
}
