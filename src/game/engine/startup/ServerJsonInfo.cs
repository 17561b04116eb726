/// <summary>One entry of the server-list document.</summary>
public sealed class ServerJsonInfo
{
    public string? ip;
    public int port;
    public string? announcement;
}
