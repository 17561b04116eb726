namespace NetDriver;

/// <summary>Maps a message id to the object that writes such a message.</summary>
public abstract class SocketSenderFactory
{
    public ISender? CreateSender(int id) => _GetSender(id);

    protected virtual ISender? _GetSender(int id) => throw new NotImplementedException();
}
