using Strivora.Engine.Content;
using Strivora.Engine.Drawing;
using Strivora.Game.Art;
using Strivora.Game.Match.Skills;
using Strivora.Model.Content;

namespace Strivora.Game.Tests.Match.Skills;

public sealed class SkillCatalogueTests
{
    // A name that the catalogue lacks passes the server's checks and only shows in a match, as a missing button.
    [Fact]
    public void Every_skill_that_a_shipped_character_has_is_made_by_the_catalogue_and_has_its_icons()
    {
        var characters = GameContent.Load(TableFolder.Shipped).Tables.Characters.Schemas;
        var named = characters.SelectMany(row => new[] { row.skill1, row.skill2, row.skill3 }).ToHashSet();
        var art = new ResourceRegistry();
        ArtResources.Register(art);
        var icons = art.KeysOf<Sprite>().ToHashSet();

        var withoutIcons = SkillCatalogue.Names
            .Where(name => !icons.Contains($"Skills/Blue/{name}") || !icons.Contains($"Skills/Red/{name}")).ToList();

        Assert.Empty(named.Except(SkillCatalogue.Names));
        Assert.Empty(withoutIcons);
    }
}
