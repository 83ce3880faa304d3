namespace Strivora.Core.Sql.Keywords;

/// <summary>
/// A node of a compiled query. The words of the text form a chain through <see cref="child"/>, and each is placed
/// under the earlier keyword that accepts it. Nothing is executed.
/// </summary>
public class Command
{
    private const string seperators = " ,()";

    private static readonly Builder NameBuilder = new Builder<Name>();

    private static readonly Dictionary<string, Builder> builders = new(StringComparer.OrdinalIgnoreCase)
    {
        ["select"] = new Builder<Select>()
            .AddFormat(typeof(Top), 2)
            .AddFormat(typeof(Count), 4)
            .AddFormat(typeof(Cross), 4)
            .AddFormat(typeof(Name), 2)
            .AddFormat(typeof(From), 5)
            .AddFormat(typeof(Where), 6),
        ["from"] = new Builder<From>().AddFormat(typeof(Name), 1),
        ["*"] = new Builder<Cross>(),
        ["top"] = new Builder<Top>(),
        ["count"] = new Builder<Count>(),
        ["where"] = new Builder<Where>(),
    };

    public Command? child;
    public Command? parent;

    /// <summary>The builder that made this node; the root has none.</summary>
    public Builder? builder;

    /// <summary>The first of the builder's formats that can still take a node.</summary>
    public int lastFormatIndex;

    /// <summary>Compiles a text; this node is the root of its chain.</summary>
    public Command(string commandText) => Compile(new StringScroller(commandText, autoMark: true));

    protected Command()
    {
    }

    /// <summary>Chains the remaining words to this node, writing each placement to the console.</summary>
    public virtual void Compile(StringScroller scroller)
    {
        var current = this;
        while (scroller.ReadWord(seperators) is { Length: > 0 } word)
        {
            var node = builders.GetValueOrDefault(word.Trim(), NameBuilder).Build();
            current.child = node;
            current.Place(node);
            current = node;
        }
    }

    public virtual void Execute()
    {
    }

    private void Place(Command node)
    {
        for (var owner = this; owner?.builder is { } rules; owner = owner.parent)
        {
            if (rules.Advance(owner, node.GetType()))
            {
                node.parent = owner;
                Console.WriteLine($"{owner.GetType().Name} : {node.GetType().Name}");
                return;
            }
        }
    }
}
