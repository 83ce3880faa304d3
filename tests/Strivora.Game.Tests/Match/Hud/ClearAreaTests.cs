/*
 * Checks the geometry that moves a square out from under covers: Nearest finds the closest clear
 * centre, Slide stops a move at what it meets, and IsClear confirms a result. The cases share one
 * room, and the numbers are the centres of squares.
 */
using System.Numerics;
using Strivora.Engine.Maths;
using Strivora.Game.Match.Hud;

namespace Strivora.Game.Tests.Match.Hud;

public sealed class ClearAreaTests
{
    /// <summary>
    /// Half the square's side. The room is drawn in by it, so centres run from 10 to 390 across and
    /// from 10 to 290 up.
    /// </summary>
    private const float Reach = 10;

    // A screen of 400 x 300 with a button at its bottom right and a board along its top, the two with a gap between.
    private static readonly Box Room = new Box(0, 0, 400, 300).Inset(Reach);
    private static readonly Box[] Covers = [new(300, 0, 100, 100), new(0, 250, 400, 50)];

    [Theory]
    [InlineData(200, 150, 200, 150)]
    [InlineData(350, 95, 350, 110)]
    [InlineData(295, 50, 290, 50)]
    [InlineData(200, 290, 200, 240)]
    [InlineData(-50, 150, 10, 150)]
    [InlineData(390, 150, 390, 150)]
    public void A_square_goes_the_shortest_way_out_from_under_the_covers_and_the_edges(
        float x, float y, float clearX, float clearY)
    {
        var clear = ClearArea.Nearest(new Vector2(x, y), Reach, Room, Covers);
        Assert.Equal(new Vector2(clearX, clearY), clear);
        Assert.True(ClearArea.IsClear(clear, Reach, Room, Covers));
    }

    [Fact]
    public void Where_no_place_is_clear_the_square_stays()
    {
        Box[] everywhere = [new(0, 0, 400, 160), new(0, 140, 400, 160)];
        Assert.Equal(new Vector2(200, 150), ClearArea.Nearest(new Vector2(200, 150), Reach, Room, everywhere));
    }

    /// <summary>
    /// From (250, 150) to (330, 60) the square gets its full way across but stops at 110, the
    /// button's top at 100 plus the reach. Nearest would take the same target out to the left, to
    /// (290, 60), as 40 is less than 50.
    /// </summary>
    [Theory]
    [InlineData(250, 150, 330, 60, 330, 110)]
    [InlineData(250, 150, 250, 260, 250, 240)]
    [InlineData(350, 150, 320, 60, 320, 110)]
    [InlineData(250, 150, 500, 150, 390, 150)]
    public void A_moving_square_slides_along_what_it_meets_instead_of_jumping_round_it(
        float fromX, float fromY, float toX, float toY, float stopX, float stopY)
    {
        var stop = ClearArea.Slide(new Vector2(fromX, fromY), new Vector2(toX, toY), Reach, Room, Covers);
        Assert.Equal(new Vector2(stopX, stopY), stop);
    }
}
