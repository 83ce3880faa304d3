/*
 * Pins down how widgets are looked up by path, by type and by predicate, and how the widget tree
 * follows the node tree. Each test builds a small tree with AddWidget or Add and queries the
 * static Widget methods, which search from the root widgets, so the order of creation matters to
 * the results.
 */
using Strivora.Toolkit.Widgets;

namespace Strivora.Toolkit.Tests.Widgets;

public sealed class WidgetFinderTests : StageFixture
{
    [Theory]
    [InlineData("pages/nowhere/home", "nowhere")]
    [InlineData("pages/home/", "")]
    [InlineData("pages/Home", "Home")]
    [InlineData("pages/underTheSecondRoot", "underTheSecondRoot")]
    public void A_path_that_leads_nowhere_is_logged_with_its_missing_step(string path, string missing)
    {
        AddWidget("home", AddWidget("pages"));
        // A second root of the same name: the search enters only the first "pages", so this child
        // is unreachable by path.
        AddWidget("underTheSecondRoot", AddWidget("pages"));

        Assert.Null(Widget.GetWidget(path));
        Assert.Empty(Widget.GetWidgets(path));
        // Two entries, because the single and the plural lookup each log the failure. The trailing
        // slash in "pages/home/" makes an empty last step, and "Home" fails because case counts.
        Assert.Equal(Enumerable.Repeat($"was not found widget name = {missing} path = {path}", 2), Errors);
    }

    [Fact]
    public void A_path_gives_the_first_of_equal_names_and_a_path_list_gives_all()
    {
        var pages = AddWidget("pages");
        var (first, other, second) = (AddWidget("card", pages), AddWidget("other", pages), AddWidget("card", pages));

        Assert.Same(first, Widget.GetWidget("pages/card"));
        // Results follow the order of the names asked for, then sibling order within a name, so
        // "other" precedes the card created before it.
        Assert.Equal([other, first, second], pages.GetSubWidgets("other", "card"));
    }

    [Fact]
    public void A_typed_path_finds_the_widget_or_a_component_beside_it_and_fails_on_anything_else()
    {
        var back = Add(new ButtonBack { widgetName = "back" });
        var label = back.Node.Attach(new Label());

        Assert.Same(back, Widget.GetWidget<ButtonBack>("back"));
        Assert.Same(label, Widget.GetWidget<Label>("back"));
        Assert.Throws<InvalidCastException>(() => Widget.GetWidget<Image>("back"));
    }

    [Fact]
    public void One_match_is_sought_level_by_level_and_all_matches_depth_first()
    {
        var plain = AddWidget("plain");
        var deep = Add(new ButtonBack(), plain);
        var shallow = Add(new ButtonBack());

        // The root-level button wins although the deeper one comes first in the tree; the plural
        // search below returns them the other way round.
        Assert.Same(shallow, Widget.GetWidget<ButtonBack>(_ => true, allSubWidgets: true));
        Assert.Same(deep, Widget.GetWidget(widget => widget == deep, allSubWidgets: true));
        Assert.Null(Widget.GetWidget(widget => widget == deep, allSubWidgets: false));
        Assert.Equal([deep, shallow], Widget.GetWidgets<ButtonBack>(_ => true, allSubWidgets: true));
    }

    [Fact]
    public void A_widget_follows_its_node_to_a_new_parent_and_leaves_when_destroyed()
    {
        var (pages, home) = (AddWidget("pages"), AddWidget("home"));
        var card = AddWidget("card", home);

        // The node in between carries no widget, so it adds no step to the path, and "home" stops
        // being a root.
        pages.Node.AddChild(new Node("Between")).Add(home.Node);
        Assert.Equal([pages], Widget.rootWidgets);
        Assert.Equal("pages/home/card", card.Path);
        Assert.Equal([card], home.subWidgets);

        home.Node.DestroyNow();
        Assert.Empty(pages.subWidgets);
    }
}
