namespace Strivora.Network;

/// <summary>The settings of one channel.</summary>
public sealed class ChannelConfig
{
    /// <summary>Whether the entries sent are scrambled with <see cref="NetworkConfig.cyrptoKey"/>.</summary>
    public bool enableCrypto;

    private int sendDelay = 1;

    /// <summary>The least time between two rounds of sending, in milliseconds. Packets are batched meanwhile.</summary>
    public int SendDelay
    {
        get => sendDelay;
        set => sendDelay = Math.Max(0, value);
    }

    /// <inheritdoc cref="enableCrypto"/>
    public bool EnableCyrpto
    {
        get => enableCrypto;
        set => enableCrypto = value;
    }
}
