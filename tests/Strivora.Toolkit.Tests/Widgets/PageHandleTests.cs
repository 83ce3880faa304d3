/*
 * Checks that a handle taken while a page is being built later finds that page by its widget path,
 * also after a rebuild. Build makes a pages/folder/back tree, registers the innermost page with
 * the handle and steps the host before the lookup.
 */
using Strivora.Toolkit.Widgets;

namespace Strivora.Toolkit.Tests.Widgets;

public sealed class PageHandleTests : StageFixture
{
    [Fact]
    public void A_handle_finds_the_page_of_the_latest_build_by_the_path_that_the_build_gave_it()
    {
        var handle = new PageHandle<ButtonBack>();
        Assert.Null(handle.Find());
        Assert.Equal("", handle.Path);

        var first = Build(handle);
        Assert.Equal("pages/folder/back", handle.Path);
        Assert.Same(first, handle.Find());

        // The parent's parent is the "pages" root, so the whole first tree goes and the same path
        // must lead to the second build.
        first.Node.Parent!.Parent!.DestroyNow();
        var second = Build(handle);
        Assert.Same(second, handle.Find());
        handle.Close();
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_page_must_carry_a_widget_and_the_component_that_it_is_handed_back_as()
    {
        var back = new ButtonBack();
        var plain = Rectangle(10, 10, new Widget());

        // The first rectangle has no widget; the second has one, but does not carry the button it
        // is asked to return.
        Assert.Throws<ArgumentException>(() => Rectangle(10, 10, new Label()).AsPage(new Label()));
        Assert.Throws<ArgumentException>(() => plain.AsPage(back));
        Assert.IsType<Widget>(plain.AsPage().Node.Find<Widget>());
    }

    private ButtonBack Build(PageHandle<ButtonBack> handle)
    {
        var back = new ButtonBack { widgetName = "back", openOnStart = true };
        // Taken before the page has its parents, yet the path must include them, so it cannot be
        // settled at this call.
        var page = handle.Take(Rectangle(10, 10, back).AsPage(back));
        var folder = Rectangle(10, 10, new Widget { widgetName = "folder" }).Add(page);
        Root.Add(Rectangle(10, 10, new Widget { widgetName = "pages" }).Add(folder));
        Host.Step();
        return back;
    }
}
