namespace Strivora.Network;

/// <summary>How an attempt to connect, or to get a silent peer back, is going.</summary>
public enum ConnectionResponseState
{
    Trying = 0,
    Failed = 1,
    Successfull = 2,
}
