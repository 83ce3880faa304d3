/*
 * Ties a row to one account in Init, after which SetScore brings each new score and the award
 * behind it. MvpController makes the rows and ranks them by CurrentScore, which has its new value
 * at once, while the text takes half a second to count there.
 */
using Strivora.Game.Match.Flow;
using Strivora.Game.Match.Players;
using Strivora.Game.Match.Visuals;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Texts;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Match.Boards;

/// <summary>One player's row on the MVP board, which flashes each award as he earns it.</summary>
internal sealed class ScoreInfo : Component
{
    public const string Key = "MvpController/ScoreInfo";

    private const float CountSeconds = 0.5f;
    private const float FlashSeconds = 0.75f;

    public required Label nameText;
    public required Image icon;
    public required SmartText scoreText;
    public required Label incrementValueText;
    public required Widget incrementValueWidget;

    /// <summary>The account id.</summary>
    public int id { get; private set; }

    public float CurrentScore
    {
        get;
        private set
        {
            field = value;
            scoreText.GetValue(0).Set(value, CountSeconds);
        }
    }

    public void Init(int accountId, string nameValue, float score)
    {
        var player = MatchController.current?.FindPlayer(accountId);
        id = accountId;
        nameText.Text = nameValue;
        // The user's own row stands out in gold.
        nameText.Color = player == Player.current ? Palette.Gold : Palette.White;
        icon.Sprite = InGameIcons.Of(player?.CharacterKey);
        CurrentScore = score;
    }

    /// <param name="key">The award's column. One that is unknown here, as a server's may be, is not flashed.</param>
    public void SetScore(float score, string key)
    {
        CurrentScore = score;
        var points = MatchTables.Table("MvpScoreFixedValues");
        if (!points.columns.Contains(key) || !Language.Has(key + "MvpBonus"))
            return;

        // The worth shown comes from the table's first row, not from the difference between the
        // scores.
        var (award, worth) = (Language.Translate(key + "MvpBonus"), points.SelectRow(0).GetValue<string>(key));
        incrementValueText.Text = $"{award} +{worth} ";
        // Drops the delayed close of an earlier award. Without this, an award 0.5 seconds after
        // another would be gone after 0.25 seconds instead of 0.75.
        incrementValueWidget.CancelCalls();
        incrementValueWidget.Open();
        incrementValueWidget.Close(FlashSeconds);
    }
}
