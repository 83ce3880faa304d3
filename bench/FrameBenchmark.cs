using System.Diagnostics;
using System.Numerics;
using Strivora.Desktop;
using Strivora.Engine.Drawing;
using Strivora.Engine.Hosting;
using Strivora.Engine.Maths;
using Strivora.Engine.Scenes;
using Strivora.Engine.Ui;

namespace Strivora.Bench;

/// <summary>A busy menu at 1280 x 720: a backdrop, 300 moving sprites, 20 buttons and 40 outlined texts.</summary>
internal sealed class FrameBenchmark : IBenchmark
{
    private const double GoalMilliseconds = 9;
    private const int Frames = 300;
    private const int HiddenPages = 50;

    private static readonly Color Ink = Color.Hex(0x10193A);
    private static readonly TextStyle Outlined = new() { Size = 22, MinSize = 14, Outline = 0.2f, OutlineColor = Ink };

    public string Name => "frame";

    public IEnumerable<Figure> Run()
    {
        using var host = new HeadlessHost();
        var canvas = Stage.Add(new Node("canvas").With(new Canvas())).Add(BusyPage());

        yield return InWindow(host);

        using var memory = Surface.ForProcessor(1280, 720);
        var drawn = MedianMilliseconds(() => StepAndDraw(host, memory));
        yield return new Figure("the same frame drawn by the processor, not presented", $"{drawn:0.0} ms");

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
            StepAndDraw(host, memory);

        var allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
        yield return new Figure("allocated by such a frame", $"{allocated} B", "0 B", allocated == 0);

        var alone = Race.Run(Frames, () => host.Step())[0];
        yield return new Figure("the same frame, not drawn", $"{alone:0} µs");

        for (var i = 0; i < HiddenPages; i++)
            canvas.Add(BusyPage(moves: false).With(new VisibilityGroup { Opacity = 0, TakesTouches = false }));

        var crowded = Race.Run(Frames, () => host.Step())[0];
        yield return new Figure($"the same frame, not drawn, with {HiddenPages} such pages hidden", $"{crowded:0} µs");
    }

    private static Figure InWindow(HeadlessHost host)
    {
        const string What = "backdrop, 300 sprites, 20 buttons and 40 texts in the window";
        try
        {
            using var window = new Window("Strivora benchmark");

            // Reading a pixel waits for the graphics card. Presenting its frame would wait for the display as well.
            var milliseconds = MedianMilliseconds(() =>
            {
                host.Step();
                var changes = host.Runtime.DrawChanges(window.Surface);
                if (window.UsesGraphicsCard)
                    window.Surface.PixelAt(0, 0);
                else
                    window.Present(changes);
            });
            var isMet = milliseconds <= GoalMilliseconds;
            return new Figure(What, $"{milliseconds:0.0} ms", $"<= {GoalMilliseconds} ms", isMet);
        }
        catch (LaunchException)
        {
            return new Figure(What, "needs a display");
        }
    }

    private static void StepAndDraw(HeadlessHost host, Surface surface)
    {
        host.Step();
        host.Runtime.Draw(surface);
    }

    private static double MedianMilliseconds(Action frame)
    {
        var times = new double[Frames];
        for (var i = 0; i < Frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(times);
        return times[Frames / 2];
    }

    private static Node BusyPage(bool moves = true)
    {
        var page = new Node("page").With(new ShapeGraphic(new Backdrop()));
        page.Rect.Stretch();

        var sprites = Enumerable.Range(0, 30).Select(Coin).ToList();
        for (var i = 0; i < 300; i++)
        {
            var icon = page.AddChild(new Node("icon").With(new Image(sprites[i % sprites.Count])));
            icon.Rect.Pin(Vector2.Zero, new Vector2(i % 25 * 50, i / 25 * 58));
            icon.Rect.Size = new Vector2(48);
            if (moves)
                icon.Attach(new Sway());
        }

        var grid = new GridLayout { CellSize = new(200, 80), Spacing = new(40), Alignment = Alignment.Center };
        var buttons = new Node("buttons").With(grid).Add(Enumerable.Range(0, 20).Select(LabelledButton));
        buttons.Rect.Stretch();
        return page.Add(buttons);
    }

    private static Node LabelledButton(int number) => new Node("button")
        .With(new ShapeGraphic(new Plate()), new Button(), new ColumnLayout { Alignment = Alignment.Center })
        .Add(new Node("title").With(new Label($"Button {number}", Outlined)))
        .Add(new Node("price").With(new Label($"{number * 125} gold", Outlined)));

    private static Sprite Coin(int number) => Sprite.FromSvg($"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-26 -26 52 52">
          <circle r="22" fill="hsl({number * 12}, 90%, 60%)" stroke="#10193A" stroke-width="3"/>
        </svg>
        """);

    private sealed class Sway : Component
    {
        private int frame;

        protected override void OnFrame() => Node.Rect.AnchoredPosition += new Vector2(MathF.Cos(frame++ / 10f), 0);
    }

    private sealed record Backdrop : Shape
    {
        public override bool IsOpaque => true;

        public override void Paint(Painter painter, Area area) =>
            painter.Rect(area, Brush.Radial(area.Center, area.Width / 2, Color.Hex(0x3A6BD8), Color.Hex(0x172558)));
    }

    private sealed record Plate : Shape
    {
        public override float Overhang => 2;

        public override void Paint(Painter painter, Area area)
        {
            painter.Rect(area, Color.Hex(0x3A57B8), cornerRadius: 18);
            painter.Rect(area, Brush.Stroke(Ink, 3), cornerRadius: 18);
        }
    }
}
