namespace WebGL.GameMsg;

/// <summary>A received frame on its way to a parser.</summary>
public sealed class NetPacket(int size, int id, byte[] bytes)
{
    public int msgsize = size;
    public int msgId = id;
    public byte[] data = bytes;

    /// <summary>The body at the front of an array of the frame's size; a frame without a head as it is.</summary>
    public static byte[] Truncate(byte[] frame, int size)
    {
        const int head = NetDefine.DEFAULT_HEAD_SIZE;
        if (size < head || frame.Length < head)
            return frame;

        var body = new byte[size];
        frame.AsSpan(head..Math.Min(size, frame.Length)).CopyTo(body);
        return body;
    }
}
