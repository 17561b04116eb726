using NetDriver;

namespace Varn;

// TODO
public class SimulateServer
{
    public SimulateServer(SocketEventHandler eventHandler, SocketReceiverFactory receiverFactory, SocketSenderFactory senderFactory) { }

    public void OnRecvMsg(int id, object message) { }

    public void Update(float seconds) { }

    public void Dispose() { }
}
