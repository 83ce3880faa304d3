/*
 * Checks what sprites show once drawn, whether they come from SVG text, from picture bytes or from
 * a part of another sprite. Some tests place images on the inherited canvas, whose y axis points
 * up, and others paint straight onto a surface, where y points down. Either way the proof is the
 * colour at a few chosen points, with white marking where nothing was drawn.
 */
using System.Text;
using Strivora.Engine.Drawing;
using Strivora.Engine.Maths;
using Strivora.Engine.Tests.Ui;
using Strivora.Engine.Ui;

namespace Strivora.Engine.Tests.Drawing;

public sealed class SpriteTests : CanvasTest
{
    /// <summary>
    /// The head holds no shape of its own but borrows the body's block, so that taking the part
    /// alone still has to find what it refers to. Moved by 50 and -50, the block spans 0 to 40
    /// across and -50 to -30 down.
    /// </summary>
    private readonly Sprite figure = Drawing("""
        <g id="body"><rect id="block" x="-50" y="0" width="40" height="20" fill="#ff0000"/></g>
        <g id="head"><use href="#block" x="50" y="-50"/></g>
        """);

    public SpriteTests() => Root.Add(Filling(new SolidGraphic()));

    [Fact]
    public void A_part_is_cropped_to_its_group_and_can_be_recoloured_without_touching_the_whole()
    {
        var head = figure.Part("head");
        Assert.InRange(Vector2.Distance(head.Size, new Vector2(40, 20)), 0, 2);
        // The first image fits the cropped head, twice as wide as high, into the middle of its
        // square. The third keeps the whole figure's bounds, so the head stays at the top right
        // and the body's place is empty.
        Root.Add(
            At(0, 0, 100, 100, new Image(head.Recolored(("#FF0000", "#00F")))),
            At(100, 0, 100, 100, new Image(figure)),
            At(200, 0, 100, 100, new Image(figure.Part(figure.Bounds, "head"))));

        AssertPixels((50, 50, Blue), (50, 90, Color.White), (120, 40, Red), (270, 90, Red), (220, 40, Color.White));
        Assert.Throws<ArgumentException>(() => figure.Part("tail"));
    }

    [Fact]
    public void Downloaded_pictures_show_and_cannot_reach_for_files()
    {
        using var photo = Surface.InMemory(4, 2);
        photo.BeginFrame(Green).Dispose();
        var file = Path.Combine(Path.GetTempPath(), $"{Guid.NewGuid()}.png");
        File.WriteAllBytes(file, photo.ToPng());
        // The file still exists while the sprite is read, so a missing green picture means that
        // the link was not followed, not that there was nothing to find.
        var prying = Sprite.FromBytes(Encoding.UTF8.GetBytes($"""
            <svg xmlns="http://www.w3.org/2000/svg" width="10" height="10">
              <image href="{new Uri(file)}" width="10" height="10"/><rect width="2" height="10" fill="#00f"/>
            </svg>
            """));
        File.Delete(file);

        Root.Add(At(0, 0, 100, 100, new Image(Sprite.FromBytes(photo.ToPng()))));
        Root.Add(At(100, 0, 100, 100, new Image(prying)));

        AssertPixels((50, 50, Green), (50, 90, Color.White), (110, 50, Blue));
        using var screen = Host.Draw();
        // The canvas counts y from the bottom and the surface from the top, hence the height less
        // 50.
        Assert.NotEqual(Green, screen.PixelAt(150, screen.Height - 50));
    }

    /// <summary>
    /// Text, another root element or a view box without a usable size must give null instead of an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("404 not found")]
    [InlineData("<html width='1' height='1'/>")]
    [InlineData("<svg viewBox='0 0 0 NaN'/>")]
    public void Bytes_that_are_no_picture_give_no_sprite(string text) =>
        Assert.Null(Sprite.FromBytes(Encoding.UTF8.GetBytes(text)));

    [Fact]
    public void Tiles_repeat_from_their_origin()
    {
        using var surface = Surface.InMemory(100, 100);
        using (var frame = surface.BeginFrame(Color.White))
            frame.Painter.Tile(figure, new Area(0, 0, 100, 100), new Vector2(50), origin: new Vector2(10, 0));

        // With the origin at 10, a tile runs from x 60 to 110 and its block from 60 to 80, which
        // covers 70. Tiles counted from 0 would put a block over 55 as well, and that point must
        // stay white.
        Assert.Equal(
            [Red, Red, Color.White], [surface.PixelAt(20, 30), surface.PixelAt(70, 80), surface.PixelAt(55, 80)]);
    }

    [Theory]
    [InlineData(90, 1)]
    [InlineData(-90, 1)]
    [InlineData(90, -1)]
    [InlineData(180, 1)]
    public void A_picture_turned_about_shows_each_part_where_the_turn_takes_it(float degrees, float mirror)
    {
        var flag = Sprite.FromSvg("""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 10">
              <rect width="10" height="10" fill="#ff0000"/>
              <rect x="10" width="10" height="5" fill="#0000ff"/><rect x="10" y="5" width="10" height="5" fill="#00ff00"/>
            </svg>
            """);
        // With row vectors the leftmost matrix acts first: mirror, then turn, then move to the
        // middle of the surface.
        var placing = Matrix3x2.CreateScale(mirror, 1) * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees))
            * Matrix3x2.CreateTranslation(50, 50);
        using var surface = Surface.InMemory(100, 100);
        using (var frame = surface.BeginFrame(Color.White))
        {
            frame.Painter.Transform(placing);
            frame.Painter.Sprite(flag, new Area(-20, -10, 40, 20));
        }

        // Takes a point of the untouched picture through the same matrix as the drawing, so the
        // four expected colours hold for every turn. The last point, at y 14, lies below the
        // picture, which ends at 10.
        Color At(float x, float y)
        {
            var point = Vector2.Transform(new Vector2(x, y), placing);
            return surface.PixelAt((int)point.X, (int)point.Y);
        }

        Assert.Equal(
            [Red, Color.Hex(0x0000FF), Color.Hex(0x00FF00), Color.White],
            [At(-10, 0), At(10, -5), At(10, 5), At(0, 14)]);
    }
}
