using Strivora.Engine.Content;
using Strivora.Engine.Diagnostics;
using Strivora.Engine.Scenes;
using Strivora.Engine.Services;

namespace Strivora.Engine.Hosting;

/// <summary>All that a <see cref="Runtime"/> takes from outside: time, chance, the device and the game's content.</summary>
public sealed record RuntimeOptions
{
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public Random Random { get; init; } = new();

    public DeviceServices Device { get; init; } = new();

    public ResourceRegistry Resources { get; init; } = new();

    /// <summary>The scenes by index; the first is loaded by <see cref="Runtime.Start"/>.</summary>
    public IReadOnlyList<SceneDefinition> Scenes { get; init; } = [];

    public Vector2 ScreenSize { get; init; } = new(1280, 720);

    /// <summary>Receives every log line, on the thread that wrote it.</summary>
    public Action<LogEntry>? LogSink { get; init; }
}
