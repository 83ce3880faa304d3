namespace Strivora.Engine.Scenes;

/// <summary>The moments at which the engine calls a component.</summary>
internal enum Hook
{
    Create,
    Enabled,
    Start,
    PhysicsStep,
    Frame,
    LateFrame,
    ParentChanged,
    ChildrenChanged,
    FocusGained,
    FocusLost,
    Paused,
    Resumed,
    Disabled,
    Destroyed,
}
