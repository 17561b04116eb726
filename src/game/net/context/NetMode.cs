/// <summary>How a world talks to servers.</summary>
public enum NetMode
{
    /// <summary>The battle server is simulated inside the process.</summary>
    NM_CLIENT,
    NM_SERVER,

    /// <summary>The world has no network system of its own.</summary>
    NM_REPLAY,
}
