using Strivora.Game.Match.Boards;
using Strivora.Game.Match.Capture;
using Strivora.Game.Match.Controls;
using Strivora.Game.Match.Hud;
using Strivora.Game.Match.QuickChat;
using Strivora.Game.Tutorial;
using Strivora.Toolkit.Widgets;
using static Strivora.Game.Theme.Kit;

namespace Strivora.Game.Match.Visuals;

/// <summary>All that lies over the pitch: "game" with its controls, boards and banners.</summary>
internal static class MatchPage
{
    public static Node Build()
    {
        var (scores, mvp, skills) = (BoardsLayout.Scores(), BoardsLayout.Mvp(), ControlsLayout.SkillButtons());
        var (stick, chat) = (ControlsLayout.Stick(), QuickChatLayout.ChatButton());
        var banners = BannersLayout.Build(out var countDown);

        // The list closes on a click anywhere beside it, so the controls that must go on working lie over it.
        var gameUI = Group(
            "gameUI",
            HudLayout.Build(fixtures: [scores, mvp, chat, .. stick.Children, .. skills.Children], banners.Children, countDown),
            scores,
            mvp,
            chat,
            chat.chatList,
            stick,
            skills,
            ControlsLayout.CancelZone(),
            chat.chatWheel,
            SkipTutorialButton.Build());
        return Group("game", gameUI, banners, CaptureLayout.Build());
    }

    private static Node Group(string name, params IEnumerable<Node> children) =>
        Stack(children).Named(name).Fill().AsWidget(name, new Widget { openOnStart = true });
}
