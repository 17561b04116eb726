/// <summary>
/// For each connection, the classes of its transport, its two message factories and its receive side.
/// </summary>
public struct WorldSettings
{
    public Type? lobbySocketType;
    public Type? lobbySocketReceiverType;
    public Type? lobbySocketSenderType;
    public Type? lobbyEventHandlerType;
    public Type? battleSocketType;
    public Type? battleSocketReceiverType;
    public Type? battleSocketSenderType;
    public Type? battleEventHandlerType;
}
