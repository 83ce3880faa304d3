/*
 * Turns a direction into the index of the nearest option, lights that option and greys the others;
 * SetDirection makes the choice whose key TakeResult returns.
 */
namespace Strivora.Game.Match.QuickChat;

/// <summary>Picks the option that a direction points at. Angles count clockwise from up.</summary>
internal sealed class QuickChatWheel : Component
{
    /// <summary>The lit sector.</summary>
    public required Image optionPointerImage;

    /// <summary>The needle.</summary>
    public required Node directionPointer;

    public required OptionSystem optionSystem;

    public int selectedIndex { get; private set; }

    private Node optionPointer => optionPointerImage.Node;

    public void SetDirection(Vector2 direction)
    {
        // With X passed before Y, up is 0 and right is 90; adding 360 before the remainder turns
        // left's -90 into 270.
        var pointing = (float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Y)) + 360) % 360;
        var width = optionSystem.optionAngle;
        // The added half width centres each sector on its option: at width 60, 350 gives sector 6,
        // which wraps below to option 0 of six.
        var sector = (int)((pointing + (width / 2)) / width);
        directionPointer.LocalAngles = new Vector3(0, 0, -pointing);
        optionPointer.LocalAngles = new Vector3(0, 0, (width / 2) - (sector * width));
        optionPointerImage.FillAmount = width / 360;

        var options = optionSystem.optionObjects;
        selectedIndex = sector % options.Count;
        for (var i = 0; i < options.Count; i++)
            options[i].uIEffect.Greyscale = i == selectedIndex ? 0 : 1;
    }

    public string TakeResult() => optionSystem.optionObjects[selectedIndex].key;
}
