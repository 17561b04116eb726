namespace NetDriver;

/// <summary>The code of a handshake answer.</summary>
public enum HANDSHAKE_RES
{
    RES_OK = 200,
}
