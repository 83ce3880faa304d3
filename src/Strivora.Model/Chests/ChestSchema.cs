namespace Strivora.Model.Chests;

/// <summary>What a chest holds: the columns that all three chest tables share.</summary>
public class ChestSchema
{
    public string key = "";
    public Type type;
    public int goldCount;
    public int minGemCount;
    public int maxGemCount;
    public short legendaryPercent;
    public short elitePercent;
    public short commonPercent;
    public int totalCardCount;

    public enum Type
    {
        collect,
        timer,
        shop,
    }
}
