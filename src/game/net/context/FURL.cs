/// <summary>The server that a world connects to and the game mode that it runs.</summary>
public struct FURL
{
    public string? host;
    public int port;

    /// <summary>A class derived from <see cref="Engine.GameModeBase"/>.</summary>
    public Type? gameType;

    /// <summary>A battle type as a number, or -1 for none.</summary>
    public int battleType;
}
