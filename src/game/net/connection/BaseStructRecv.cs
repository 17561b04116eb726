using Util;

namespace NetDriver;

/// <summary>The envelope in which a receive side hands one message to its receiver.</summary>
public class BaseStructRecv
{
    public string? key;
    public int iMsgID;

    /// <summary>Where the body lies in a battle frame.</summary>
    public short mOffset;
    public short mLength;

    /// <summary>The decoded JSON object of a lobby message.</summary>
    public object? mObj;

    /// <summary>The undecoded JSON text of a lobby message.</summary>
    public string? mRawObj;

    /// <summary>The whole battle frame, pinned until <see cref="Clear"/>.</summary>
    public readonly TInteropObject<byte[]> mInteropObject = new();

    public void Clear()
    {
        iMsgID = -1;
        mOffset = 0;
        mLength = 0;
        mInteropObject.Clear();
        mObj = null;
    }
}
