/*
 * Checks that Node.Find matches by base type as well as exact type, returns the component attached
 * first and forgets those destroyed.
 */
using Strivora.Engine.Hosting;
using Strivora.Engine.Scenes;
using Strivora.Engine.Ui;

namespace Strivora.Engine.Tests.Scenes;

public sealed class SearchTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_node_finds_its_first_component_of_a_kind_as_components_come_and_go()
    {
        var node = Stage.Add(new Node("box"));
        Assert.Null(node.Find<LayoutGroup>());

        var first = node.Attach(new RowLayout());
        var second = node.Attach(new GridLayout { CellSize = new Vector2(10) });
        var mask = node.Attach(new Mask());
        Assert.Same(first, node.Find<LayoutGroup>());
        Assert.Same(second, node.Find<GridLayout>());
        Assert.Same(mask, node.Find<Mask>());

        // With the row layout gone, the search for the base type has to move on to the grid.
        first.DestroyNow();
        Assert.Same(second, node.Find<LayoutGroup>());
        mask.DestroyNow();
        Assert.Null(node.Find<Mask>());

        // Unlike DestroyNow, Destroy takes effect during a step, so the search comes after one.
        second.Destroy();
        host.Step();
        Assert.Null(node.Find<LayoutGroup>());
    }
}
