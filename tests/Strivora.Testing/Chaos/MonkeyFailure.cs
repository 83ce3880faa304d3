namespace Strivora.Testing.Chaos;

/// <summary>The game broke under the monkey: what broke it, with the seed and the actions that led there.</summary>
internal sealed class MonkeyFailure(string message, Exception fault) : Exception(message, fault);
