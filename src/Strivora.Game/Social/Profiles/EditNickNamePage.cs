using System.Text;
using Strivora.Engine.Drawing;
using Strivora.Game.Leagues;
using Strivora.Game.Rewards;
using Strivora.Game.Session;
using Strivora.Game.Theme.Parts;
using Strivora.Model.Accounts;
using Strivora.Model.Wire;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Social.Profiles;

/// <summary>Changes the player's name: the first time for free, and from then on for diamonds.</summary>
internal sealed class EditNickNamePage : Widget
{
    public required TextField nameInputField;
    public required Node savedPointer;
    public required Label prizeText;
    public required KitButton paidSaveButton;

    private static Account Account => MainUser.Instance.account;

    private static GameFixedValues Rules => GameData.Tables.FixedValues;

    public override void Open()
    {
        base.Open();
        savedPointer.Active = false;
        nameInputField.Text = Account.name;
        prizeText.Text = $"{Rules.changeNamePrice}";
        ShowPrice();
    }

    /// <summary>Takes out at once what the fonts cannot draw, which would show as a box, and says what a name may be.</summary>
    public void OnNameTyped(string name)
    {
        if (Glyphs.CanDraw(name))
            return;

        var drawable = new StringBuilder(name.Length);
        foreach (var rune in name.EnumerateRunes())
        {
            var letter = rune.ToString();
            if (Glyphs.CanDraw(letter))
                drawable.Append(letter);
        }

        nameInputField.Text = drawable.ToString();
        RefuseName();
    }

    public void ButtonSave()
    {
        var name = nameInputField.Text;
        // A name that the fonts cannot draw would show as boxes wherever it goes.
        if (!Account.CanBeRenamedTo(name) || !Glyphs.CanDraw(name))
            RefuseName();
        else if (Account.diamond < Rules.RenamePrice(Account))
            LineInfo.Open(Language.Translate("messageBoxHaveNotEnoughDiamondDescription"));
        else
            MainUser.Instance.socialManager.AskOk(SocialWire.Requests.EditNickname, name, () => Rename(name));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        nameInputField.Changed += OnNameTyped;
    }

    private static void RefuseName() =>
        LineInfo.Open(Language.Format("lineInfoNotValidNickName", Account.MinNameLength, Account.MaxNameLength));

    private void Rename(string name)
    {
        Rules.Rename(Account, name);
        MainUser.Instance.leagueManager.ResetScoreboard();

        // The reply can land after a match has begun, when this page is gone.
        if (IsDestroyed)
            return;

        savedPointer.Active = true;
        ShowPrice();
        ProfilePage.InScene?.UpdateName(name);
        LeagueController.instance?.Refresh();
        PageHistory.Back();
    }

    private void ShowPrice()
    {
        GetSubWidget(Account.changeNameCount == 0 ? "free" : "prize")?.Open();
        PriceShortfall.OnButton(paidSaveButton, prizeText, Rules.changeNamePrice, PriceShortfall.Diamonds);
    }
}
