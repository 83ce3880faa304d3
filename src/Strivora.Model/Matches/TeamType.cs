namespace Strivora.Model.Matches;

/// <summary>A side of the pitch.</summary>
public enum TeamType : byte
{
    Blue,
    Red,
}
