using Strivora.Game.Session;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Chests;

/// <summary>One of the buttons at the foot of a chest's details.</summary>
internal abstract class ChestActionButton : Widget
{
    protected static ChestManager Chests => MainUser.Instance.chestManager;

    /// <summary>Whether the account has so many diamonds. A toast tells the player when it has not.</summary>
    protected static bool CanPay(int diamonds, string refusalKey)
    {
        var canPay = MainUser.Instance.treasureManager.IsDiamondEnough(diamonds);
        if (!canPay)
            LineInfo.Open(Language.Translate(refusalKey));
        return canPay;
    }

    protected void LeaveDetails() => (parentWidget as ChestInfoPanel)?.ButtonBack();
}
