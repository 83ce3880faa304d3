namespace Strivora.Toolkit.Data;

/// <summary>Stands for the translations in a scene. It has no behaviour: <see cref="Language"/> is static.</summary>
public sealed class LanguageManager : Component;
