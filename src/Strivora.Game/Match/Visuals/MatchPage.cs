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
    /// <param name="parts">The pages in it that others open or fill.</param>
    public static Node Build(out MatchPageParts parts)
    {
        var (scores, mvp, skills) = (BoardsLayout.Scores(), BoardsLayout.Mvp(), ControlsLayout.SkillButtons());
        var (stick, chat) = (ControlsLayout.Stick(), QuickChatLayout.ChatButton());
        var banners = BannersLayout.Build();
        // The list of chat messages counts while it is open: an edge arrow under it would hide its player's name.
        var hud = HudLayout.Build(
            fixtures: [scores, mvp, chat, chat.chatList.panel, .. stick.Node.Children, .. skills.Node.Children],
            banners.Layer.Node.Children,
            banners.Number);
        var skip = SkipTutorialButton.Build();
        parts = new MatchPageParts(hud, scores, skills, stick, skip, banners);

        // The list closes on a click anywhere beside it, so the controls that must go on working lie over it.
        var gameUI = Group(
            "gameUI",
            hud,
            scores,
            mvp,
            chat,
            chat.chatList,
            stick,
            skills,
            ControlsLayout.CancelZone(),
            chat.chatWheel,
            skip);
        var capture = CaptureLayout.Build(
            allUi: gameUI, hud, displays: [scores, mvp], buttons: [skills, chat, stick], banners.Layer);
        return Group("game", gameUI, banners.Layer, capture);
    }

    private static Node Group(string name, params IEnumerable<Node> children) =>
        Stack(children).Named(name).Fill().AsWidget(name, new Widget { openOnStart = true });
}
