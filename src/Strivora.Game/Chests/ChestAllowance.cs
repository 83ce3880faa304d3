using Strivora.Core.Timing;
using Strivora.Model.Chests;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Texts;

namespace Strivora.Game.Chests;

/// <summary>How many items a collect chest can still take, and the countdown to the next refill.</summary>
internal sealed class ChestAllowance : Component
{
    private const string SomeLeftColor = "#00D0FF";
    private const string NoneLeftColor = "red";

    public required Image itemImage;
    public required Label takeableValueInfoText;

    /// <summary>The items left, their limit, and the colour of the first.</summary>
    public required SmartText takeableValueText;

    /// <summary>The seconds to the refill.</summary>
    public required SmartText takeableValueTimerText;
    public required Label takeableValueIncrementText;

    /// <summary>The description and the countdown, left out for a chest that never refills.</summary>
    public required Node refillWords;

    private readonly TimerPro timerPro = new();
    private CollectChestClient? chest;

    public void Show(CollectChestClient collectChest)
    {
        chest = collectChest;
        var schema = chest.chestSchema;
        Node.Active = true;
        itemImage.Sprite = ChestArt.CollectedItem(schema.key);
        takeableValueInfoText.Text =
            schema.key == ChestKeys.Tutorial ? "" : Language.Translate(schema.key + "TakeableInfo");
        takeableValueIncrementText.Text = $"+{schema.takeableValueIncrement}";
        refillWords.Active = schema.takeableValueIncrement > 0;
        takeableValueText.GetValue(1).Set(schema.takeableValueLimit);
        Refresh(chest);
    }

    protected override void OnFrame()
    {
        if (chest is not null && timerPro.Repeat(TimeType.Second, 1))
            Refresh(chest);
    }

    private void Refresh(CollectChestClient shown)
    {
        var left = shown.takeableValue.Value;
        takeableValueText.GetValue(0).Set(left);
        takeableValueText.GetValue(2).Set(left > 0 ? SomeLeftColor : NoneLeftColor);
        takeableValueTimerText.GetValue(0).Set(Math.Ceiling(shown.TimeToRefill.TotalSeconds));
    }
}
