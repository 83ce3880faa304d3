namespace Strivora.Engine.Services;

/// <summary>Hands out the id under which a phone is known to advertisers.</summary>
public interface IAdvertisingIdSource
{
    /// <summary>Asks for the id; the answer comes on the frame loop's thread.</summary>
    void Request(Action<(string Id, bool IsTrackingEnabled, string Error)> answer);
}
