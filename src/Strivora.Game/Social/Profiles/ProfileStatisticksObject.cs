using Strivora.Toolkit.Data;

namespace Strivora.Game.Social.Profiles;

/// <summary>One number of a profile, with its name and picture.</summary>
internal sealed class ProfileStatisticksObject : Component
{
    public required Label statHeaderText, statValueText;
    public required Image statIconImage;

    public void FillStat(string statHeader, int statValue, Sprite statIcon)
    {
        statHeaderText.Text = Language.ToUpper(statHeader);
        statValueText.Text = $"{statValue}";
        statIconImage.Sprite = statIcon;
    }
}
