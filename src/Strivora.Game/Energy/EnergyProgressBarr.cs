using Strivora.Model.Characters;
using Strivora.Toolkit.Texts;

namespace Strivora.Game.Energy;

/// <summary>A character's energy as a bar and a number.</summary>
internal sealed class EnergyProgressBarr : Component
{
    public required ScrollBar scrollbar;
    public required SmartText smartText;

    public int Value
    {
        set
        {
            scrollbar.HandleSize = (float)value / EnergyFixedValues.Scale;
            smartText.GetValue(0).Set(value);
        }
    }
}
