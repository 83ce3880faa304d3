using Strivora.Model.Matches;
using Strivora.Toolkit.Texts;

namespace Strivora.Game.Match.Boards;

/// <summary>Both scores and the seconds left. Its static members do nothing in a match that has no board.</summary>
internal sealed class ScoreBoard : Component
{
    /// <summary>From here on the clock turns red and beats.</summary>
    private const int LastSeconds = 10;

    /// <summary>By team.</summary>
    public required IReadOnlyList<Label> scoreTexts;

    public required Label leftTimeText;

    public static ScoreBoard? m { get => field.OrNull(); private set; }

    public static void ChangeScore(TeamType team, short score) => Write(m?.scoreTexts[(int)team], score, pops: true);

    public static void UpdateScoreBoard(short teamBlue, short teamRed)
    {
        ChangeScore(TeamType.Blue, teamBlue);
        ChangeScore(TeamType.Red, teamRed);
    }

    public static void ChangeLeftTime(int leftTime)
    {
        var isRunningOut = leftTime <= LastSeconds;
        m?.leftTimeText.Color = isRunningOut ? Palette.Red : Palette.White;
        Write(m?.leftTimeText, leftTime, pops: isRunningOut);
    }

    protected override void OnCreate() => m = this;

    private static void Write(Label? label, int number, bool pops)
    {
        var text = NumberTexts.Of(number);
        if (label is null || label.Text == text)
            return;

        label.Text = text;
        if (pops)
            label.Popping();
    }
}
