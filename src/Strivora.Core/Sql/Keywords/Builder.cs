namespace Strivora.Core.Sql.Keywords;

/// <summary>A kind of node that may stand under another, and where the search for the next one then starts.</summary>
public readonly record struct Format(Type type, int nextFormatIndex);

/// <summary>Makes the nodes of one keyword, and knows which nodes may stand under them.</summary>
public abstract class Builder
{
    public readonly List<Format> formats = [];

    /// <summary>A new, bare node of this builder's kind.</summary>
    public abstract Command BuilderCommand { get; }

    public Builder AddFormat(Type type, int nextIndex)
    {
        formats.Add(new Format(type, nextIndex));
        return this;
    }

    /// <summary>A new node that remembers this builder.</summary>
    public Command Build()
    {
        var command = BuilderCommand;
        command.builder = this;
        return command;
    }

    /// <summary>Moves the node's format cursor on by its own kind; false when no format left names it.</summary>
    public bool PlaceToFormat(Command command) => Advance(command, command.GetType());

    internal bool Advance(Command command, Type kind)
    {
        for (var i = command.lastFormatIndex; i < formats.Count; i++)
        {
            if (formats[i].type == kind)
            {
                command.lastFormatIndex = formats[i].nextFormatIndex;
                return true;
            }
        }

        return false;
    }
}

/// <summary>The builder of the nodes of one kind.</summary>
public sealed class Builder<TNode> : Builder
    where TNode : Command, new()
{
    public override Command BuilderCommand => new TNode();
}
