namespace Strivora.Toolkit.Motions;

/// <summary>Whether a motion works relative to its target's parent or in the world.</summary>
public enum SpaceType
{
    Local,
    World,
}
