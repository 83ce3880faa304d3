/*
 * Checks two controls that mark one choice out of several: tabs that rise over a panel, and a row
 * of toggle buttons. Both report the chosen index through the callback given to Init.
 */
using Strivora.Toolkit.Colours;
using Strivora.Toolkit.Controls;

namespace Strivora.Toolkit.Tests.Controls;

public sealed class TabTests : StageFixture
{
    private static readonly Color On = Color.Hex(0xFF0000);
    private static readonly Color Off = Color.Hex(0x0000FF);

    [Fact]
    public void Showing_a_tab_lowers_the_raised_one_behind_the_panel_and_raises_the_new_one_over_it()
    {
        Tab[] tabs = [.. Enumerable.Range(0, 3).Select(_ => Add(new Tab { backgroundImage = new Image() }))];
        var panel = Root.AddChild(new Node("Panel"));
        var system = new TabButtonSystem { tabs = tabs, panel = panel, deltaY = 8 };
        (system.activeColor, system.deactiveColor) = (On, Off);
        system.Init(index => Heard.Add($"{index}"));

        // An index out of range is clamped, so -1 shows tab 0.
        system.Show(-1);
        system.Show(2);
        // Showing the raised tab again reports it again but does not lift it twice: it stays at 8.
        system.Show(2);

        Assert.Equal(["0", "2", "2"], Heard);
        Assert.Equal([0, 0, 8], tabs.Select(tab => tab.rectTransform.AnchoredPosition.Y));
        // Tab 1 was never shown, so it keeps its white, while tab 0 was lowered and recoloured.
        Assert.Equal([Off, Color.White, On], tabs.Select(tab => tab.backgroundImage!.Color));
        Assert.Equal([false, false, true], tabs.Select(tab => tab.Node.SiblingIndex > panel.SiblingIndex));
    }

    [Fact]
    public void A_toggle_row_colours_one_button_and_reports_it_from_its_set_up_on()
    {
        Image[] faces = [Add(new Image()), Add(new Image()), Add(new Image())];
        var palettes = faces.Select(face => new SmartColor { objects = [face.Node] });
        var row = new ToggleButton { buttonSmartColors = [.. palettes] };

        // Init paints the whole row and reports index 1 at once. The click on 7 is then clamped to
        // the last button, 2.
        row.Init(index => Heard.Add($"{index}"), On, Off, index: 1);
        row.OnClickToButton(7);

        Assert.Equal(["1", "2"], Heard);
        Assert.Equal([Off, Off, On], faces.Select(face => face.Color));
    }
}
