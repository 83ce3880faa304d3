/*
 * Builds the bars, sliders, toggles and text fields of the interface, and returns the control
 * rather than its node, so that callers can set it or listen to it. Bar, Progress and Slider share
 * the groove from Track, whose fill node they hand to their control to move. Switch and Choice
 * attach a toggle and tie their look to it, while TextField and TextBox are the same Field at
 * different heights.
 */
using Strivora.Game.Theme.Parts;
using Strivora.Game.Theme.Shapes;

namespace Strivora.Game.Theme;

internal static partial class Kit
{
    private const float FieldHeight = 56;

    /// <summary>A progress bar: set <see cref="ScrollBar.HandleSize"/>, and the fill's colour through the handle's graphic.</summary>
    public static ScrollBar Bar(Color color, float height = 22, Label? text = null)
    {
        var track = Track(color, height, out var fill).Named("Bar");
        // The text is added after the fill, to lie over it, and its negative margins let it reach
        // 2 beyond the track above and below.
        if (text is not null)
            track.AddChild(text.Fill(4, -2, 4, -2));
        // The handle plays the part of the fill, and the bar takes no input.
        return track.Attach(new ScrollBar { Handle = fill, Interactable = false });
    }

    /// <summary>A progress bar that is set by its <see cref="RangeControl.Value"/>.</summary>
    public static Slider Progress(Color color, float height = 22) =>
        Track(color, height, out var fill).Named("Progress").Attach(new Slider { Fill = fill, Interactable = false });

    /// <summary>A slider with a knob to drag.</summary>
    public static Slider Slider(Action<float>? changed, Color? color = null)
    {
        const float knobSize = 34;
        var knob = Stack().Size(knobSize).On(new ButtonShape(Palette.White, PlateShape.Round));
        // Insetting the knob's range by half its size, 17 at either end, keeps the whole knob
        // within the track at both extremes.
        var track = Track(color ?? Palette.Green, 18, out var fill).Add(Stack(knob).Fill(knobSize / 2, 0, knobSize / 2, 0));
        // The row, 34 + 6 = 40 high, carries the slider, so the pointer has more to hit than the
        // 18 high track.
        var slider = Row(0, track.Grow()).Named("Slider").Height(knobSize + 6).With(new TouchArea())
            .Attach(new Slider { Fill = fill, Handle = knob });
        // Adding a null handler leaves the event as it was, so callers may pass none.
        slider.ValueChanged += changed;
        return slider;
    }

    /// <summary>An on and off switch.</summary>
    public static Toggle Switch(Action<bool>? changed = null)
    {
        var knob = Stack().Size(32).On(new ButtonShape(Palette.White, PlateShape.Round)).At(Alignment.Center);
        // Drawn as off, to match the new toggle; SwitchLook gets the track and knob to restyle.
        var node = Stack(knob).Named("Switch").Size(76, 40).On(SwitchLook.Track(isOn: false), out var track);
        var toggle = node.Attach(new Toggle());
        toggle.Changed += changed;
        node.With(new SwitchLook(toggle, track, knob), new ButtonFeel(toggle));
        return toggle;
    }

    /// <summary>One of several choices around any content: a gold frame marks the chosen one.</summary>
    public static Toggle Choice(ToggleGroup group, Action<bool>? changed, params IEnumerable<Node> content)
    {
        // Clear inside, so that the content shows through the frame, and hidden until the toggle
        // reports that it is on.
        var mark = Stack().Fill().Inactive()
            .On(new PlateShape(Color.Clear, Metrics.SmallCorner, 5) { OutlineColor = Palette.Gold });
        var node = Row(8, content).Named("Choice").Pad(Metrics.Gap).Align(Alignment.Center).OnPlate().Add(mark);
        var toggle = node.Attach(new Toggle { Group = group });
        toggle.Shown += isOn => mark.Active = isOn;
        toggle.Changed += changed;
        node.Attach(new ButtonFeel(toggle));
        return toggle;
    }

    public static TextField TextField(string? hintKey = null, int limit = 0) =>
        Field(hintKey, limit, isMultiline: false).Height(FieldHeight);

    /// <summary>A field of several lines.</summary>
    public static TextField TextBox(string? hintKey = null, int limit = 0) =>
        Field(hintKey, limit, isMultiline: true).Height(3 * FieldHeight);

    private static TextField Field(string? hintKey, int limit, bool isMultiline)
    {
        var frame = new PlateShape(Palette.Ink, Metrics.SmallCorner, Metrics.Outline) { OutlineColor = Palette.Button };
        var field = Stack().Named(hintKey ?? "Field").On(frame, out var background).Attach(new TextField
        {
            Style = new TextStyle { Typeface = Typeface.Medium, Size = 22 },
            HintColor = Palette.Quiet.SetAlpha(0.7f),
            Padding = new Padding(16, 12),
            CharacterLimit = limit,
            IsMultiline = isMultiline,
        });
        // The copy made by "with" leaves the frame itself unchanged, so losing focus brings back
        // the first outline.
        field.FocusChanged += hasFocus => background.Shape = hasFocus ? frame with { OutlineColor = Palette.Gold } : frame;
        // Without a key the field has no hint, and its node is named "Field".
        if (hintKey is not null)
            Translate(field.Node, hintKey, text => field.Hint = text);
        return field;
    }

    private static Node Track(Color color, float height, out Node fill)
    {
        fill = Stack().Named("Fill").Fill().With(new BarFill { Color = color, TakesTouches = false });
        // The inner stack is inset by 2, so a rim of the pill stays visible: a track 22 high has a
        // fill 18 high.
        return Stack(Stack(fill).Fill(2)).Height(height).OnPill(Palette.Ink);
    }
}
