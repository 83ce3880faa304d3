/*
 * Checks positions, anchored rectangles and angles on nodes that are on no stage, so no host is
 * needed.
 */
using Strivora.Engine.Maths;
using Strivora.Engine.Scenes;

namespace Strivora.Engine.Tests.Scenes;

public sealed class TransformTests
{
    [Fact]
    public void A_child_follows_its_parents_turn_and_scale_also_when_an_axis_is_scaled_to_nothing()
    {
        var parent = new Node("parent")
        {
            LocalPosition = new(10, 0, 0),
            LocalAngles = new(0, 90, 0),
            LocalScale = new(2, 0, 2),
        };
        var child = parent.AddChild(new Node("child") { LocalPosition = new(0, 5, 1) });

        // Scaling turns (0, 5, 1) into (0, 0, 2), and the quarter turn about y takes z to x: 10 +
        // 2 = 12.
        AssertNear(new(12, 0, 0), child.Position);
        // The y of 5 was scaled to nothing and can't be recovered. It comes back as 0, not as the
        // result of a division by zero.
        AssertNear(new(0, 0, 1), parent.ToLocal(child.Position));
    }

    [Fact]
    public void Local_and_anchored_position_are_two_views_of_one_value()
    {
        var parent = new Node("parent");
        parent.Rect.Size = new(400, 200);
        var child = parent.AddChild(new Node("child"));
        child.Rect.Pin(new(1, 1), new(-10, -20));
        // The parent's top right corner is at (200, 100) from its centre, and the offset brings
        // the child to (190, 80).
        AssertNear(new(190, 80, 0), child.LocalPosition);

        child.LocalPosition = Vector3.Zero;
        Assert.Equal(new Vector2(-200, -100), child.Rect.AnchoredPosition);

        child.Rect.Stretch(left: 10, top: 20, right: 30, bottom: 40);
        // Left is -200 + 10, bottom -100 + 40, width 400 - 10 - 30 and height 200 - 20 - 40.
        Assert.Equal(new Box(-190, -60, 360, 140), child.Rect.WorldBounds);
    }

    [Theory]
    [InlineData(80, 0, 0)]
    [InlineData(20, 200, 310)]
    [InlineData(90, 45, 0)]
    public void Angles_survive_the_way_through_a_rotation(float x, float y, float z) =>
        AssertNear(new(x, y, z), Rotations.ToAngles(Rotations.FromAngles(new(x, y, z))), tolerance: 0.1f);

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"{actual} is not {expected}");
}
