/*
 * Enters the match's camera, stadium, direction mark, score row, quick chat pieces and skill
 * effects in the registry. It hands over the building methods themselves and calls none of them,
 * so nothing is built yet. Register has to run before one of these keys is asked for.
 */
using Strivora.Game.Match.Boards;
using Strivora.Game.Match.Cameras;
using Strivora.Game.Match.QuickChat;
using Strivora.Game.Match.Visuals.Effects;
using Strivora.Game.Match.Visuals.Stadium;
using Strivora.Game.Match.Visuals.Tokens;

namespace Strivora.Game.Match.Visuals;

/// <summary>The packaged objects of a match that are only there to be seen.</summary>
internal static class MatchLooks
{
    public static void Register(ResourceRegistry registry)
    {
        registry.AddObject(GameCamera.Key, GameCamera.Build);
        registry.AddObject(PitchLook.GraphicsFolder + "Stadium", PitchLook.Graphics);
        registry.AddObject(PlayerGraphics.DirectionKey, PlayerLook.MoveDirection);
        registry.AddObject(ScoreInfo.Key, BoardsLayout.MvpRow);
        registry.AddObject(OptionObject.Key, QuickChatLayout.Option);
        registry.AddObject(QuickChatListMessageItem.Key, QuickChatLayout.ListItem);
        registry.AddObject(QuickChatAnnounce.Key, QuickChatLayout.Banner);
        // Effects keep their own list of keys, so a new one is added there.
        SkillEffects.Register(registry);
    }
}
