/*
 * Checks how a palette and a colour setter paint the surfaces of scene nodes. Each test puts
 * images, sprites or quads on the fixture's stage, paints them and reads the colours back. What
 * the palette logs about a bad target is read from the fixture's errors.
 */
using Strivora.Engine.Drawing;
using Strivora.Engine.World;
using Strivora.Toolkit.Colours;

namespace Strivora.Toolkit.Tests.Colours;

public sealed class SmartColorTests : StageFixture
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void The_factors_of_the_palette_and_of_each_object_multiply()
    {
        var (plain, whitened) = (Add(new Image()), Add(new Image()));
        var palette = Add(new SmartColor
        {
            sourceColors = [Red],
            objects = [plain.Node, new() { TargetObject = whitened.Node, Saturation = 1 }],
        });
        Assert.Equal((Red, Red), (plain.Color, whitened.Color));

        palette.Saturation = palette.Brightness = palette.Alpha = 0.5f;

        // Saturation blends towards white: the second object has 1 * 0.5 = 0.5, so red turns to
        // (1, 0.5, 0.5) and brightness halves that. The plain object's own saturation keeps the
        // product at zero, so it only darkens.
        Assert.Equal((new Color(0.5f, 0, 0, 0.5f), new Color(0.5f, 0.25f, 0.25f, 0.5f)), (plain.Color, whitened.Color));
    }

    [Fact]
    public void A_palette_is_replaced_in_part_and_a_missing_target_does_not_stop_the_others()
    {
        var (first, second) = (Add(new Image()), Add(new WorldSprite()));
        var palette = Add(new SmartColor
        {
            sourceColors = [Red, Red],
            objects = [new(), first.Node, new() { TargetObject = second.Node, sourceColorIndex = 1 }],
        });
        Assert.StartsWith("Missing target object on Rectangle", Assert.Single(Errors), StringComparison.Ordinal);

        // One colour replaces only the first entry, so the sprite on index 1 stays red. The next
        // call does change index 1, but with isUpdate off nothing is repainted.
        palette.SetColors(Blue);
        palette.SetColor(1, Blue, isUpdate: false);

        Assert.Equal((Blue, Red), (first.Color, second.Color));
    }
    [Fact]
    public void A_node_of_several_surfaces_takes_as_many_colours_as_it_has_surfaces_or_is_given()
    {
        var texture = Sprite.FromSvg("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1"/>""");
        var node = Stage.Add(new Node("Mesh").With(new TexturedQuad(texture), new TexturedQuad(texture), new TexturedQuad(texture)));
        var setter = new ColorSetter { TargetObject = node };
        var green = new Color(0, 1, 0);

        setter.SetColors(Red, Blue);
        Assert.Equal([Red, Blue, Color.White], setter.GetColors() ?? []);

        // The fourth colour has no surface to go to and is dropped.
        setter.SetColors(green, green, green, Red);
        Assert.Equal([green, green, green], setter.GetColors() ?? []);
        Assert.Equal(ColorSetter.RendererType.MeshRenderer, setter.rendererType);
    }
}
