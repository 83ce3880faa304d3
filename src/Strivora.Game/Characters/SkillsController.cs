/*
 * Passes a schema's skill keys to the displays in order, and closes their tooltips together.
 */
using Strivora.Model.Characters;

namespace Strivora.Game.Characters;

/// <summary>A character's three skills.</summary>
internal sealed class SkillsController : Component
{
    public required SkillDisplay[] skillDisplays;

    public void FillData(CharacterSchema schema)
    {
        // Zip stops at the shorter side, so a fourth display would keep its old content.
        foreach (var (display, skillKey) in skillDisplays.Zip([schema.skill1, schema.skill2, schema.skill3]))
            display.FillData(skillKey);
    }

    public void ClosePopups()
    {
        foreach (var display in skillDisplays)
            display.ClosePopupInfos();
    }
}
