using System.Buffers.Binary;
using WebGL.GameMsg;

namespace NetDriver;

/// <summary>A transport that carries battle frames in messages.</summary>
public abstract class UDPSocket : Socket
{
    protected const int HEAD_SIZE = NetDefine.DEFAULT_HEAD_SIZE;

    protected PacketReliability packetMode;

    /// <summary>The connection's battle receiver factory, taken when the transport is initialised.</summary>
    protected BattleSocketReceiverFactory? receiverFactory;

    /// <summary>Splits a frame in native memory; false when its length is not the one that its head declares.</summary>
    public static unsafe bool OnReadIntPtr(nint buffer, int length, out int id, out byte[] body)
    {
        var frame = new ReadOnlySpan<byte>((void*)buffer, length);
        bool whole = length >= HEAD_SIZE && BinaryPrimitives.ReadUInt16LittleEndian(frame) == length;
        id = whole ? BinaryPrimitives.ReadUInt16LittleEndian(frame[NetDefine.DEFAULT_MSGSIZE_SIZE..]) : 0;
        body = whole ? frame[HEAD_SIZE..].ToArray() : [];
        return whole;
    }

    public override void OnUpdate(float seconds)
    {
    }

    public override void SetPacketReliability(PacketReliability mode) => packetMode = mode;

    protected static string WithoutHttpScheme(string host) =>
        host.Replace("https://", "", StringComparison.Ordinal).Replace("http://", "", StringComparison.Ordinal);
}
