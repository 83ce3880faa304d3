/*
 * Shows a random tip for five seconds in an advert's place and tells the caller how it ended. Play
 * fills the card, resets the clock and opens it; OnFrame then advances the clock while the card is
 * open. The close button and the clock both finish in End, which closes the card and hands the
 * outcome to the action given to Play.
 */
using System.Globalization;
using Strivora.Engine.Services;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Widgets;

namespace Strivora.Game.Adverts;

/// <summary>The full-screen card that stands in for an advert: a tip, shown until its countdown ends.</summary>
internal sealed class AdvertCard : Widget
{
    private const float Seconds = 5;

    private static readonly (string Key, string Picture)[] Tips =
    [
        ("advertTipPass", "Icons/boot"),
        ("advertTipCards", "Icons/cards"),
        ("advertTipChests", "Chests/Icons/goldenChest"),
        ("advertTipEnergy", "Icons/bolt"),
        ("advertTipMvp", "Icons/crown"),
        ("advertTipLeague", "Icons/cup"),
    ];

    public required Label tipText;
    public required Image tipPicture;
    public required Label noteText;
    public required Label secondsText;
    public required ScrollBar progress;

    private Action<bool>? onEnded;
    private float elapsed;
    private int shownSeconds;

    /// <summary>Opens with a new tip, and reports on closing whether the countdown ran to its end.</summary>
    public void Play(AdvertKind kind, Action<bool> onEnded)
    {
        var (key, picture) = Chance.Pick(Tips);
        tipText.Text = Language.Translate(key);
        tipPicture.Sprite = Resources.Load<Sprite>(picture);
        noteText.Text = Language.Translate(kind == AdvertKind.Rewarded ? "advertRewardNote" : "advertBreakNote");
        this.onEnded = onEnded;
        elapsed = 0;
        ShowCountdown();
        Open();
    }

    public void ButtonClose() => End(isWatched: false);

    protected override void OnFrame()
    {
        if (!IsOpen)
            return;

        // Unscaled time keeps the countdown running when the game's own clock is slowed or
        // stopped.
        elapsed += GameTime.UnscaledDelta;
        if (elapsed < Seconds)
            ShowCountdown();
        else
            End(isWatched: true);
    }

    private void ShowCountdown()
    {
        progress.HandleSize = elapsed / Seconds;
        // Rounds up, so 4.2 seconds gone reads as 1, and 0 is not shown before the card ends. The
        // label is rewritten only when the whole number changes, not on each frame.
        var seconds = (int)MathF.Ceiling(Seconds - elapsed);
        if (seconds != shownSeconds)
            secondsText.Text = (shownSeconds = seconds).ToString(CultureInfo.InvariantCulture);
    }

    private void End(bool isWatched)
    {
        Close();
        onEnded?.Invoke(isWatched);
    }
}
