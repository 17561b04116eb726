using System.Buffers.Binary;
using Util;
using WebGL.GameMsg;

namespace NetDriver;

// Re-assembles frames and carries them through a ring to the battle core on the main thread.
public unsafe partial class BattleSocketEventHandler
{
    private const int HEAD_SIZE = NetDefine.DEFAULT_HEAD_SIZE;
    private const int RingCapacity = 128_000;
    private const int MSGHEAD_SIZE = NetDefine.DEFAULT_HEAD_SIZE;
    private const int MSGSIZE_SIZE = NetDefine.DEFAULT_MSGSIZE_SIZE;
    private const int MAX_MSG_SIZE_BUFFER = NetDefine.MAX_MSG_SIZE_BUFFER;

    private readonly BaseStructRecv mStruct = new();
    private readonly ThreadSafeByteBuffer_SPSC mSafeByteBuffer = new(RingCapacity);
    private readonly byte[] msgBuffer = new byte[ThreadSafeByteBuffer_SPSC.MaxRecordLength];

    /// <summary>
    /// The stream's bytes from <see cref="_readPosition"/> to <see cref="m_nRecvBodyLen"/> await their frame.
    /// </summary>
    private readonly byte[] m_recvData = GC.AllocateUninitializedArray<byte>(MAX_MSG_SIZE_BUFFER);

    /// <summary>The length field and the id of the frame at the front of the held bytes.</summary>
    private int m_nMsgSize;

    private int m_nMsgid;
    private int _readPosition;
    private int m_nRecvBodyLen;

    /// <summary>A frame too long for the ring, which follows all that the ring holds. Its producer waits.</summary>
    private volatile byte[]? _oversizedFrame;

    public override void OnRead(byte[] bytes, int offset, int nRecvLen)
    {
        ReadOnlySpan<byte> input = bytes.AsSpan(offset, Math.Max(nRecvLen, 0));
        while (!input.IsEmpty)
        {
            m_recvData.AsSpan(_readPosition..m_nRecvBodyLen).CopyTo(m_recvData);
            m_nRecvBodyLen -= _readPosition;
            _readPosition = 0;

            int slice = Math.Min(input.Length, m_recvData.Length - m_nRecvBodyLen);
            input[..slice].CopyTo(m_recvData.AsSpan(m_nRecvBodyLen));
            m_nRecvBodyLen += slice;
            input = input[slice..];
            CutFrames();
        }
    }

    public override void OnRead(nint buffer, int buffLen, int type)
    {
        // The core's entry point, like a frame's head, counts in 16 bits.
        if (!BattleConnection.bEnableTCPConnect && buffLen is >= 0 and <= ushort.MaxValue)
            OnReadNetPacket(new ReadOnlySpan<byte>((void*)buffer, buffLen), buffLen, type);
    }

    private void CutFrames()
    {
        while (m_nRecvBodyLen - _readPosition >= MSGHEAD_SIZE)
        {
            ReadOnlySpan<byte> held = m_recvData.AsSpan(_readPosition..m_nRecvBodyLen);
            m_nMsgSize = BinaryPrimitives.ReadUInt16LittleEndian(held);
            m_nMsgid = BinaryPrimitives.ReadUInt16LittleEndian(held[MSGSIZE_SIZE..]);
            if (m_nMsgSize > held.Length)
                return;

            ReadOnlySpan<byte> frame = held[..Math.Max(m_nMsgSize, MSGHEAD_SIZE)];
            _readPosition += frame.Length;
            OnReadNetPacket(frame, m_nMsgSize, m_nMsgid);
        }
    }

    /// <param name="length">What the head declares, which may be less than the head itself.</param>
    private void OnReadNetPacket(ReadOnlySpan<byte> frame, int length, int id)
    {
        if (Context?.ReceiverFactory is not BattleSocketReceiverFactory factory)
            return;

        int clearCount = ClearCount;
        if (length > ThreadSafeByteBuffer_SPSC.MaxRecordLength)
            PassOversized(frame, clearCount);
        else
            PassThroughRing(frame[..length], clearCount);

        if (ClearCount == clearCount && factory.IsClientMsg(id))
            Decode(frame, length, id);
    }

    private void PassThroughRing(ReadOnlySpan<byte> frame, int clearCount)
    {
        fixed (byte* bytes = frame)
        {
            while (ClearCount == clearCount && !mSafeByteBuffer.TryEnqueue((nint)bytes, (short)frame.Length))
                MakeRoom();
        }
    }

    private void PassOversized(ReadOnlySpan<byte> frame, int clearCount)
    {
        _oversizedFrame = frame.ToArray();
        while (ClearCount == clearCount && _oversizedFrame is not null)
            MakeRoom();
    }

    private void MakeRoom()
    {
        if (IsMainThread)
            DealBuffer();
        else
            WaitForMainThread();
    }

    private void Decode(ReadOnlySpan<byte> frame, int length, int id)
    {
        mStruct.iMsgID = id;
        mStruct.mOffset = HEAD_SIZE;
        mStruct.mLength = (short)(length - HEAD_SIZE);
        mStruct.mInteropObject.InitObject(frame.ToArray());
        Deliver(mStruct);
        mStruct.Clear();
    }

    private void DealBuffer()
    {
        // Read before the ring, which by then holds every earlier frame and no later one.
        byte[]? oversized = _oversizedFrame;
        fixed (byte* record = msgBuffer)
        {
            while (mSafeByteBuffer.TryDequeue((nint)record, msgBuffer.Length, out short length))
                MainLogic.OnRcvMsg(msgBuffer, length);
        }

        if (oversized is null)
            return;

        MainLogic.OnRcvMsg(oversized, oversized.Length);
        _oversizedFrame = null;
    }
}
