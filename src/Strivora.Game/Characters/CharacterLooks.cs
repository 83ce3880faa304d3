using Strivora.Model.Characters;
using Strivora.Toolkit.Colours;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Figures;

namespace Strivora.Game.Characters;

/// <summary>How every page shows a character: its name, colour, portrait and figure.</summary>
internal static class CharacterLooks
{
    extension(CharacterSchema character)
    {
        public string Name => Language.Translate(character.NameKey);

        public string RarityName => Language.Translate(character.rarity.ToString());

        public Color RarityColor => ColorManager.Instance.cardRarerityColors[(int)character.rarity];

        public Sprite Portrait => Resources.Load<Sprite>("UI/Character/Icons/" + character.key);

        /// <summary>Makes the animated figure, which fills its parent and idles.</summary>
        public SpineUIObject SpawnFigure(Node parent) =>
            Resources.Spawn("UI/Character/SpineObjects/" + character.key, parent).Get<SpineUIObject>();
    }
}
