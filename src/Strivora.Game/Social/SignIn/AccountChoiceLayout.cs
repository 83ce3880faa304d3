/*
 * Builds the dialog that presents the other account, with avatar, name, cups and level, above a no
 * and a yes button. The panel is made after the labels it holds and before the buttons, whose
 * handlers are its methods. FacebookLoginPanel.Open fills in the account later.
 */
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Social.SignIn;

/// <summary>The dialog that shows another account of the player's and asks whether to load it.</summary>
internal static class AccountChoiceLayout
{
    public static Page<FacebookLoginPanel> Build()
    {
        var name = Headline(size: 30).Align(Alignment.Left);
        var score = Text(size: 24);
        var account = Row(
            16,
            Avatar(84, out var avatar),
            Column(2, name, Row(6, Icon("cup", 30), score)).Align(Alignment.Left).Grow(),
            Badge(out var level, 60)).Named("OtherAccount").Pad(16, 0).Height(112).OnPlate(Palette.DeepPanel);
        var panel = new FacebookLoginPanel
        {
            userNameText = name,
            levelText = level,
            scoreText = score,
            avatarImage = avatar,
        };

        var answers = Row(
            Metrics.Margin,
            Button("no", panel.ButtonNo, Palette.Red).Width(220),
            Button("yes", panel.ButtonYes, Palette.Green).Width(220)).Align(Alignment.Center);
        var content = Column(Metrics.Margin, Paragraph("otherAccountQuestion"), account, answers);
        // No close action is passed; both answers close the dialog themselves, through the panel's
        // SendResult.
        return Dialog("facebookLoginPage", Headline("otherAccountFound", 32), panel, content, close: null).AsPage(panel);
    }
}
