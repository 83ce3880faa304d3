using Strivora.Model.Characters;

namespace Strivora.Game.Tutorial;

/// <summary>Picks the lessons that the first character's skills can be taught by.</summary>
internal static class TutorialLessons
{
    public const int Count = 2;

    /// <summary>
    /// Each lesson needs its skill on its button. Those that have it come in the order of their buttons: steering
    /// and the shot first, then the second button's skill, and the third's only when the second has no lesson.
    /// </summary>
    public static StageInGame[] Choose(IReadOnlyList<StageInGame> lessons)
    {
        var character = GameData.Tables.Characters[CharacterInfo.DefaultKey];
        string[] skills = [character.skill1, character.skill2, character.skill3];
        return
        [
            .. lessons.Where(lesson => skills[(int)lesson.TaughtButton] == lesson.TaughtSkill)
                .OrderBy(lesson => lesson.TaughtButton).Take(Count),
        ];
    }
}
