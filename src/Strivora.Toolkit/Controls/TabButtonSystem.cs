namespace Strivora.Toolkit.Controls;

/// <summary>A row of tabs against a panel, one of them raised.</summary>
public sealed class TabButtonSystem : Component
{
    private const int NoTab = -1;

    public Color activeColor = Color.White;
    public Color deactiveColor = Color.White;
    public Color activeTextColor = Color.White;
    public Color deactiveTextColor = Color.White;

    /// <summary>Draws the raised tab over the panel and the others under it.</summary>
    public bool isSibling = true;

    /// <summary>How far a tab rises.</summary>
    public float deltaY;

    public required Tab[] tabs;

    /// <summary>The sibling of the tabs that they sit against, if any.</summary>
    public Node? panel;

    private int currentRiseID = NoTab;
    private Action<int>? onRise;

    /// <summary>The index of the raised tab, or -1.</summary>
    public int CurrentRiseID => currentRiseID;

    /// <summary>Must run before any tab is raised.</summary>
    public void Init(Action<int> OnRise)
    {
        onRise = OnRise;
        foreach (var tab in tabs)
            tab.system = this;
    }

    /// <summary>Lowers the raised tab and raises the target, even when they are the same.</summary>
    public void Show(int target)
    {
        Down(currentRiseID);
        Rise(target);
    }

    /// <summary>Raises a tab, the first for -1, and lowers none.</summary>
    public void Rise(int id)
    {
        currentRiseID = id == NoTab ? 0 : id;
        tabs[currentRiseID].Up();
        onRise?.Invoke(currentRiseID);
    }

    public void Down(int id)
    {
        if (id == NoTab)
            return;

        currentRiseID = NoTab;
        tabs[id].Down();
    }
}
