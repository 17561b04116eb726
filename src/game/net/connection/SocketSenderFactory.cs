namespace NetDriver;

/// <summary>Maps a message id to the object that writes such a message.</summary>
public abstract class SocketSenderFactory
{
    public ISender? CreateSender(int id) => _GetSender(id);

    /// <summary>The sender for messages of the id, or null for an id that the connection does not send.</summary>
    protected abstract ISender? _GetSender(int id);
}
