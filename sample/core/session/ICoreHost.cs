namespace Sample.Core.Session;

/// <summary>What the core needs of the client.</summary>
public interface ICoreHost
{
    /// <summary>A table or map as JSON, or null when the client has none of that file name.</summary>
    string? ReadConfig(string name);

    /// <summary>Hands over command text for the client to apply.</summary>
    void Show(string commands);

    /// <summary>Sends a whole frame to the battle server.</summary>
    void Send(byte[] frame);
}
