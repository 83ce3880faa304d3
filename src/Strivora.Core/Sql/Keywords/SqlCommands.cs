namespace Strivora.Core.Sql.Keywords;

/// <summary>Exercises the keyword parser on a fixed sample, whatever its own text is.</summary>
public sealed class SqlCommands
{
    private const string Sample = "select count top * from dil where";

    public string CommandText { get; set; } = "";

    public void Execute() => _ = new Command(Sample);
}
