using Strivora.Game.Session;
using Strivora.Model.Chests;
using Strivora.Toolkit.Texts;

namespace Strivora.Game.Results.Details;

/// <summary>How many items a collect chest can still take, and the one decrease that a match makes to that.</summary>
internal sealed class AllowanceDisplay(string chestKey, SmartText text)
{
    private const float CountSeconds = 1;

    private bool isTaken;

    private TakeableValue? Allowance => MainUser.Instance.chestManager.FindCollectChest(chestKey)?.takeableValue;

    public void Show() => Show(0);

    /// <summary>Takes the match's items, as far as there are any left. Only the first call counts.</summary>
    public void TakeOnce(int items)
    {
        if (isTaken)
            return;

        isTaken = true;
        Allowance?.TakeValue(items, MainUser.Instance.Now);
        Show(CountSeconds);
    }

    private void Show(float seconds) => text.GetValue(0).Set(Allowance?.Value ?? 0, seconds);
}
