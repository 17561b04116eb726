namespace NetDriver;

/// <summary>The login data of a battle connection.</summary>
public class ConnectionInfo
{
    /// <summary>The player's user id, or "local".</summary>
    public string token = "";

    /// <summary>The room id, or "local".</summary>
    public string wicketId = "";

    public long ticketId;
    public long order;
    public float rate;
}
