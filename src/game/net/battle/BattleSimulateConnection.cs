using Engine;
using Varn;

namespace NetDriver;

/// <summary>
/// The connection of local and tutorial battles. It never opens its transport: a server inside this process takes the
/// client's messages as objects and answers through the ordinary receive side.
/// </summary>
public class BattleSimulateConnection(World world) : BattleConnection(world)
{
    private SimulateServer? server;

    public override void Tick(float seconds)
    {
        base.Tick(seconds);
        server?.Update(seconds);
    }

    public override void Dispose()
    {
        base.Dispose();
        server?.Dispose();
        server = null;
    }

    protected override void OnConnected()
    {
        base.OnConnected();
        if (EventHandler is { } handler && ReceiverFactory is { } receivers && SenderFactory is { } senders)
            server = new SimulateServer(handler, receivers, senders);
    }

    /// <summary>Always false, because nothing goes out on a socket.</summary>
    protected override bool _SendMessage(ISender sender, object? data)
    {
        if (data is not null && sender.Build(data))
            server?.OnRecvMsg(sender.MsgID(), data);
        return false;
    }
}
