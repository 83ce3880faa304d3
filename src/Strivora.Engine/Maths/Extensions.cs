namespace Strivora.Engine.Maths;

/// <summary>Small operations on colours and vectors that read better as a call on the value.</summary>
public static class Extensions
{
    /// <summary>The colour with its alpha replaced; the alpha is not clamped.</summary>
    public static Color SetAlpha(this Color color, float alpha) => color with { A = alpha };
}
