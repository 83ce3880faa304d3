using Strivora.Toolkit.Data;

namespace Strivora.Game.Results.Details;

/// <summary>A list whose items appear one after the other while their total counts up.</summary>
internal sealed class MatchResultStatDisplay : Component
{
    private const float ItemSeconds = 0.2f;

    public required Label headerText, valueText;
    public required Node parentRectTransform;

    /// <summary>Builds a hidden item, sized for a list of so many.</summary>
    public required Func<int, MatchResultStatItem> statItemPrefab;

    private readonly List<MatchResultStatItem> statItems = [];
    private Action<int>? finished;
    private int shownCount;
    private int totalValue;

    /// <summary>The number on screen, and the speed at which it follows the total.</summary>
    private float tempValue, deltaValue;

    /// <summary>Starts the list. The callback gets the total, a moment after the last item has appeared.</summary>
    public void FillData(string headerKey, List<(string Key, int Value)> datas, Action<int>? onFinished = null)
    {
        (finished, shownCount, totalValue, tempValue) = (onFinished, 0, 0, 0);
        valueText.Text = "0";
        headerText.Text = Language.Translate(headerKey);
        statItems.Refill(
            parentRectTransform, datas, () => statItemPrefab(datas.Count), (item, data) => item.FillData(data.Key, data.Value));
        CallLater(ShowNextItem, ItemSeconds);
    }

    public void ShowNextItem()
    {
        if (shownCount == statItems.Count)
        {
            finished?.Invoke(totalValue);
            return;
        }

        var item = statItems[shownCount++];
        item.Show();
        totalValue += item.value;
        deltaValue = MathF.Abs(totalValue - tempValue);
        CallLater(ShowNextItem, ItemSeconds);
    }

    protected override void OnFrame()
    {
        var shown = (int)tempValue;
        tempValue = Smoothing.Towards(tempValue, totalValue, deltaValue * GameTime.Delta);
        if ((int)tempValue != shown)
            valueText.Text = $"{(int)tempValue}";
    }
}
