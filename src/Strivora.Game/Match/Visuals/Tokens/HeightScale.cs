using Strivora.Engine.World;

namespace Strivora.Game.Match.Visuals.Tokens;

/// <summary>Enlarges a body's look as it leaves the ground, since the camera has no perspective to do so.</summary>
internal sealed class HeightScale(Node body, float growthPerUnit) : Component
{
    protected override void OnLateFrame()
    {
        var height = MathF.Max(0, body.DrawnPosition.Y - (body.LocalScale.Y / 2));
        Node.LocalScale = new Vector3(1 + (height * growthPerUnit));
    }
}
