namespace Strivora.Model.Chests;

/// <summary>The chests that the rules know by name.</summary>
public static class ChestKeys
{
    public const string Star = "starChest";
    public const string Mvp = "mvpChest";
    public const string Tutorial = "tutorialChest";
}
