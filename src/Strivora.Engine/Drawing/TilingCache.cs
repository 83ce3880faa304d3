using SkiaSharp;

namespace Strivora.Engine.Drawing;

/// <summary>
/// The shaders that repeat an image, by the image and its placing: a texture that lies still draws frame after frame
/// with the same one, and making one allocates.
/// </summary>
internal sealed class TilingCache : IDisposable
{
    private const int MostKept = 64;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly Dictionary<(uint Image, Matrix3x2 Placing), SKShader> shaders = [];

    public SKShader For(SKImage image, Matrix3x2 placing)
    {
        var key = (image.UniqueId, placing);
        if (shaders.TryGetValue(key, out var shader))
            return shader;

        if (shaders.Count == MostKept)
            Dispose();

        return shaders[key] = image.ToShader(
            SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Smooth, placing.ToSkia());
    }

    public void Dispose()
    {
        foreach (var shader in shaders.Values)
            shader.Dispose();
        shaders.Clear();
    }
}
