using Strivora.Engine.Services;
using Strivora.Toolkit.Data;

namespace Strivora.Game.Preferences;

/// <summary>Chooses the grass on which the next matches are played.</summary>
internal sealed class AreaSelected : Component
{
    /// <summary>The <see cref="index"/> that draws a grass for every match.</summary>
    public const int RandomGrass = 0;

    public const int GrassCount = 4;

    private const string StorageKey = "selectField";
    private const int DefaultGrass = 1;

    public required Label areaNameText;

    /// <summary>Shows the choice as a picture.</summary>
    public required Action<int> showPreview;

    /// <summary>The chosen grass, counted from 1, or <see cref="RandomGrass"/>.</summary>
    public static int index => Wrap(Device.Storage.GetInt(StorageKey, DefaultGrass));

    public void Select(int index)
    {
        var chosen = Wrap(index);
        areaNameText.Text = Language.Translate(chosen == RandomGrass ? "random" : $"grass{chosen}");
        showPreview(chosen);
        Device.Storage.SetInt(StorageKey, chosen);
    }

    public void ButtonLeft() => Select(index - 1);

    public void ButtonRight() => Select(index + 1);

    protected override void OnCreate() => Select(index);

    private static int Wrap(int index) => index switch
    {
        > GrassCount => RandomGrass,
        < RandomGrass => GrassCount,
        _ => index,
    };
}
