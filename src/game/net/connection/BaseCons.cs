using System.Buffers.Binary;
using Platform;

namespace NetDriver;

/// <summary>A reusable send buffer: the bytes of a battle message or the JSON object of a lobby message.</summary>
public class BaseCons(int id = 0)
{
    public const int BodyCapacity = 1024;

    protected int iSubCommand = id;

    /// <summary>The framed output. Each framing makes a new array, which a transport may keep.</summary>
    public byte[] buffer = [];

    protected readonly byte[] mByte = new byte[BodyCapacity];
    protected object? mObj;
    protected int mPosition;

    public int Length => mPosition;

    public int SubCommanInt => iSubCommand;

    public object? obj
    {
        get => mObj;
        set => mObj = value;
    }

    public void Reset(int id)
    {
        mPosition = 0;
        iSubCommand = id;
    }

    /// <summary>Appends to the body; false, with nothing written, when the bytes do not fit.</summary>
    public bool WriteFixedData(ReadOnlySpan<byte> bytes, int length)
    {
        if (!bytes[..length].TryCopyTo(mByte.AsSpan(mPosition)))
        {
            Log.Error($"Message {iSubCommand} was not sent: its body is longer than {BodyCapacity} bytes.");
            return false;
        }

        mPosition += length;
        return true;
    }

    public bool WriteShort(short value)
    {
        Span<byte> bytes = stackalloc byte[sizeof(short)];
        BinaryPrimitives.WriteInt16LittleEndian(bytes, value);
        return WriteFixedData(bytes, bytes.Length);
    }
}
