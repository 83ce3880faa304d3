using Strivora.Toolkit.Steps;

namespace Strivora.Game.Tutorial;

/// <summary>Writes a stage's list of steps, each with what its beginning does.</summary>
internal static class Steps
{
    public static List<StepLine.StepInfo> Of(params (string Name, Action? Begin)[] steps) =>
        [.. steps.Select(step => new StepLine.StepInfo { name = step.Name, beginEvent = step.Begin })];
}
