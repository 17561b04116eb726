/// <summary>The kind of a world, which decides the connection that it gets.</summary>
public enum WorldType
{
    Lobby,
    Battle,

    /// <summary>A battle that the battle server simulates on request, without the lobby's matching.</summary>
    Battle_Direct,
}
