namespace Strivora.Network;

/// <summary>Whether a request got its reply.</summary>
public enum CallbackResult
{
    Successfull = 0,
    TimeOut = 1,
}
