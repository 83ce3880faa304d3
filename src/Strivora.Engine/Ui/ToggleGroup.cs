namespace Strivora.Engine.Ui;

/// <summary>Toggles of which only one is on at a time.</summary>
public sealed class ToggleGroup
{
    private readonly List<Toggle> toggles = [];

    /// <summary>Whether a click on the toggle that is on turns it off.</summary>
    public bool AllowsNone { get; init; }

    public Toggle? FirstActive => toggles.Find(toggle => toggle is { IsOn: true, IsDestroyed: false });

    internal void Join(Toggle toggle)
    {
        toggles.RemoveAll(member => member.IsDestroyed);
        toggles.Add(toggle);
    }

    internal void TurnOffAllBut(Toggle kept, bool silently)
    {
        foreach (var toggle in toggles.FindAll(toggle => toggle != kept && !toggle.IsDestroyed))
            toggle.Set(false, silently);
    }
}
