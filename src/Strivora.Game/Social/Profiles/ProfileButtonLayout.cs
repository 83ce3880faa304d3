/*
 * Builds the plate from nested rows and columns and attaches a ProfileButton that holds the
 * controls to be filled. The texts are created first, because they are both placed in the tree and
 * handed to the component. No account is read here; the values come with ProfileButton.FillDatas.
 */
using Strivora.Toolkit.Texts;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Social.Profiles;

/// <summary>The plate in the home page's corner: avatar, name, cups, experience and level.</summary>
internal static class ProfileButtonLayout
{
    public static ProfileButton Build()
    {
        var name = Text(size: 21).Named("Name").Align(Alignment.Left);
        var cups = Text(size: 17).Named("Cups");
        var experience = Text(size: 14).Named("Experience");
        // The bar takes the experience text, which the component also fills through expText, as in
        // "30/120".
        var bar = Bar(Palette.Cyan, 20, experience);
        var progress = Row(6, bar.Grow(), Icon("cup", 20), cups).Height(22);

        return Row(8, Avatar(54, out var avatar), Column(2, name.Height(26), progress).Align(Alignment.Left).Grow(),
                Badge(out var level).Named("Level"))
            .Named("Profile").Pad(8, 0).Size(322, 68).OnPanel().Clickable(ProfileButton.ButtonShowProfile)
            .Attach(new ProfileButton
            {
                avatarImage = avatar,
                nameText = name,
                experianceScrool = bar,
                scoreText = cups.Smart(),
                levelText = level.Smart(),
                expText = experience.Smart("{0}/{1}", DisplayValueType.Int, DisplayValueType.Int),
            });
    }
}
