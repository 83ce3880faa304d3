namespace Strivora.Testing;

/// <summary>The game did not let a test do, or did not show, what the test expected.</summary>
internal sealed class DriverException(string message) : Exception(message);
