namespace Strivora.Engine.Ui;

/// <summary>A switch that a click turns on and off.</summary>
public sealed class Toggle : Control, IClickHandler
{
    private bool isOn;

    /// <summary>Raised when the player or <see cref="IsOn"/> changes the value.</summary>
    public event Action<bool>? Changed;

    /// <summary>Raised at every change, the silent ones too: what the toggle's look follows.</summary>
    public event Action<bool>? Shown;

    public ToggleGroup? Group
    {
        get;
        init
        {
            field = value;
            value?.Join(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, silently: false);
    }

    /// <summary>Shows a value without raising <see cref="Changed"/>.</summary>
    public void SetSilently(bool value) => Set(value, silently: true);

    public void OnClick(PointerEvent pointer)
    {
        if (Interactable && !(isOn && Group is { AllowsNone: false }))
            IsOn = !isOn;
    }

    internal void Set(bool value, bool silently)
    {
        if (value == isOn)
            return;

        isOn = value;
        if (value)
            Group?.TurnOffAllBut(this, silently);

        Shown?.Invoke(value);
        if (!silently)
            Changed?.Invoke(value);
    }
}
