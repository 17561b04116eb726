using System.Buffers.Binary;
using System.Text.Json.Nodes;
using GameMsg;
using WebGL.GameMsg;

namespace NetDriver;

/// <summary>A send buffer that frames its content for the battle server or for the lobby.</summary>
public class BaseStructSend(int id = 0) : BaseCons(id)
{
    /// <summary>A battle frame's head, as one little-endian word, has the id above the 16-bit length.</summary>
    private const int IdShift = 16;

    /// <summary>Makes <see cref="BaseCons.buffer"/> a battle frame.</summary>
    public void package()
    {
        int length = NetDefine.DEFAULT_HEAD_SIZE + mPosition;
        buffer = new byte[length];
        BinaryPrimitives.WriteInt32LittleEndian(buffer, length | (iSubCommand << IdShift));
        mByte.AsSpan(0, mPosition).CopyTo(buffer.AsSpan(NetDefine.DEFAULT_HEAD_SIZE));
    }

    /// <summary>Makes <see cref="BaseCons.buffer"/> a lobby package; false when the message has no encoding.</summary>
    public bool lobbyPackage(LobbyMessageProtocol protocol, JsonNode? context)
    {
        if (protocol.Encode(iSubCommand, mObj as JsonObject, context) is not { } body)
            return false;

        PackageType type = iSubCommand switch
        {
            LobbyMsg.HandShakeSyn => PackageType.PKG_HANDSHAKE,
            LobbyMsg.HandShakeAck => PackageType.PKG_HANDSHAKE_ACK,
            LobbyMsg.HeartBeat => PackageType.PKG_HEARTBEAT,
            LobbyMsg.PushBeKicked => PackageType.PKG_KICK,
            _ => PackageType.PKG_DATA,
        };
        buffer = PackageProtocol.encode(type, body);
        return true;
    }
}
