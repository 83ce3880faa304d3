using Strivora.Toolkit.Motions;
using Strivora.Toolkit.Texts;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Chests;

/// <summary>The bar of one collect chest on the home page.</summary>
internal sealed class CollectChestSlot : Widget
{
    private const float CountSeconds = 1;

    public required ScrollBar proccesScroolBar;

    /// <summary>The items collected, and the items needed.</summary>
    public required SmartText proccesValue;

    /// <summary>The item that the chest fills with, to which a match's items fly.</summary>
    public required Image chestIconImage;
    public required ScaleMotion chestIconImageScaleMotion;
    public required Image chestImage;
    public required Widget readyWidget;
    public required Widget lockWidget;

    private bool firstHit = true;

    public CollectChestClient? chest { get; private set; }

    public void Open(CollectChestClient collectChest)
    {
        chest = collectChest;
        Open();
        chestImage.Sprite = ChestArt.Closed(chest.chestSchema.key);
        chestIconImage.Sprite = ChestArt.CollectedItem(chest.chestSchema.key);
        UpdateCost();
    }

    /// <summary>Shows the chest's count at once.</summary>
    public void UpdateCost()
    {
        if (chest is null)
            return;

        proccesValue.GetValue(0).Set(chest.count);
        proccesValue.GetValue(1).Set(chest.chestSchema.needItemCount);
        OnChangeSmartText(proccesValue.GetValue(0));
    }

    /// <summary>A flying item has arrived. The first one starts the count.</summary>
    public void OnParticleHit()
    {
        chestIconImageScaleMotion.Play();
        if (firstHit && chest is not null)
            proccesValue.GetValue(0).Set(chest.count, CountSeconds);
        firstHit = false;
    }

    public void ButtonChest()
    {
        if (chest is not null)
            ChestInfoPanel.Find()?.Open(chest);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        proccesValue.GetValue(0).onChanged += OnChangeSmartText;
    }

    private void OnChangeSmartText(SmartTextValue shown)
    {
        var share = (float)(shown.numericValue / proccesValue.GetValue(1).numericValue);
        proccesScroolBar.HandleSize = Math.Min(share, 1);
        (share >= 1 ? readyWidget : lockWidget).Open();
    }
}
