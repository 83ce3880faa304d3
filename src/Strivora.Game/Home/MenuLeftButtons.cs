using Strivora.Toolkit.Controls;

namespace Strivora.Game.Home;

/// <summary>
/// A bar of buttons beside an upright carousel of pages. The centred page's button is the active one, and the buttons
/// swell as the carousel passes them.
/// </summary>
internal sealed class MenuLeftButtons : SmartTable
{
    /// <summary>The carousel of pages.</summary>
    public required SmartTable smartTable;
    public float minSize = 1;
    public float maxSize = 1.3f;

    private List<MenuLeftButton> buttons = [];

    public void OnChangePage(Node element)
    {
        var page = smartTable.GetElementIndexOf(element);
        foreach (var (index, button) in buttons.Index())
            button.Active = index == page;
    }

    protected override void OnCreate() => buttons = Node.FindAllInChildren<MenuLeftButton>();

    protected override void OnStart()
    {
        base.OnStart();
        smartTable.onChangeCenterElement += OnChangePage;
        smartTable.Reposition();
        OnChangePage(smartTable.CurrentElement);
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        var center = (TableHeight - CellHeight) * smartTable.verticalScrollPosition;
        for (var i = 0; i < elements.Count; i++)
        {
            var cellsAway = Math.Min(1, Math.Abs(i - (center / CellHeight)));
            var scale = float.Lerp(maxSize, minSize, cellsAway);
            elements[i].LocalScale = elements[i].LocalScale with { X = scale, Y = scale };
        }
    }
}
