using Strivora.Engine.Services;
using Strivora.Game.Store.Stacks;
using Strivora.Toolkit.Controls;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Store;

/// <summary>
/// The store: a sideways row of stacks, built at its first opening or, sooner, while home is at rest.
/// </summary>
internal sealed class ShopPage : Widget
{
    private static readonly Global<List<Sprite>> goldSprites = new(() => LoadNumbered("UI/Shop/Coins/coin"));
    private static readonly Global<List<Sprite>> diamondSprites = new(() => LoadNumbered("UI/Shop/Diamonds/gem"));

    public required SliceScrollRect sliceScrollRect;
    public required ShopCategoryPanel categoryPanel;
    public required PurchaseConfirmationPanel confirmation;

    /// <summary>The row of buttons that each glide to one stack.</summary>
    public required Node signposts;

    private const float QuietSeconds = 1;

    private bool isCreated;

    /// <summary>None outside the menu.</summary>
    public static ShopPage? instance { get => field.OrNull(); private set; }

    /// <summary>One of the growing piles of gold; the largest stands for all beyond it.</summary>
    public static Sprite GetGoldSprite(int i) => AtOrLast(goldSprites.Value, i);

    public static Sprite GetDiamondSprite(int i) => AtOrLast(diamondSprites.Value, i);

    public static Sprite GetChestSprite(string key) => Resources.Load<Sprite>("UI/Shop/Chests/" + key);

    public override void Open()
    {
        base.Open();
        Device.Analytics.LogEvent("buttonShopPage");
        CreateCategorys();
        categoryPanel.Refresh();
    }

    /// <summary>
    /// Builds the stacks before the page first opens, so that its first frame has only to show them; false while
    /// pages have lately moved, since the long frame of building would show in a page's opening.
    /// </summary>
    public bool TryBuildAhead()
    {
        if (isCreated)
            return true;

        if (!HaveRestedFor(QuietSeconds))
            return false;

        CreateCategorys();
        return true;
    }

    /// <summary>Builds all stacks anew: now, or at the next opening if the page is closed.</summary>
    public void ReLoad()
    {
        if (!isCreated)
            return;

        isCreated = false;
        categoryPanel.Clear();
        if (IsOpen)
            Open();
    }

    /// <summary>Replaces the daily cards, and withdraws the question about a pack that is no longer on offer.</summary>
    public void UpdateOffer()
    {
        confirmation.Withdraw(StoreResources.CharacterCard);
        categoryPanel.UpdateCharacterCardOffer();
        PlaceSignposts();
    }

    public void OpenDiamondTab()
    {
        Open();
        SetScroolPosition(1);
    }

    public void SetScroolPosition(float position) => sliceScrollRect.MoveToPosition(position);

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    private static Sprite AtOrLast(List<Sprite> sprites, int i) => sprites[Math.Min(i, sprites.Count - 1)];

    private static List<Sprite> LoadNumbered(string prefix)
    {
        List<Sprite> sprites = [];
        while (Resources.Find<Sprite>($"{prefix}{sprites.Count + 1}") is { } sprite)
            sprites.Add(sprite);
        return sprites;
    }

    private void CreateCategorys()
    {
        if (isCreated)
            return;

        categoryPanel.FillDatas();
        PlaceSignposts();
        isCreated = true;
    }

    private void PlaceSignposts()
    {
        signposts.DestroyChildren();
        foreach (var sign in categoryPanel.Node.FindAllInChildren<StackSign>())
            signposts.AddChild(ShopLayout.Signpost(sign, () => GlideTo(sign.Node)));
    }

    private void GlideTo(Node stack)
    {
        var row = categoryPanel.Node.Rect.WorldBounds;
        var windowWidth = sliceScrollRect.scrollRect.Viewport.Rect.WorldBounds.Width;
        var centred = stack.Rect.WorldBounds.Center.X - row.X - (windowWidth / 2);
        SetScroolPosition(Math.Clamp(centred / Math.Max(1, row.Width - windowWidth), 0, 1));
    }
}
