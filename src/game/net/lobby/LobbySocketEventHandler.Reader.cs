using Platform;

namespace NetDriver;

// Cuts packages out of the byte stream. The main thread may reset the reader while the transport's thread reads.
public partial class LobbySocketEventHandler
{
    private const int HeadLength = PackageProtocol.HEADER_LENGTH;

    private readonly Lock _readerGate = new();
    private readonly byte[] headBuffer = new byte[HeadLength];

    /// <summary>The package being collected, head included.</summary>
    private byte[] buffer = [];

    private int bufferOffset;

    /// <summary>The body length of the package being collected.</summary>
    private int pkgLength;

    private TransportState transportState;

    public enum TransportState
    {
        readHead = 1,
        readBody,
        closed,
    }

    public override void OnRead(byte[] bytes, int index, int length)
    {
        ReadOnlySpan<byte> chunk = bytes.AsSpan(index, length);
        int clearCount = ClearCount;
        while (ClearCount == clearCount && ProcessBytes(ref chunk) is { } package)
        {
            try
            {
                ProcessMessage(package);
            }
            catch (Exception e)
            {
                Log.Error($"Dropped a lobby package of type {package[0]}: {e.Message}");
            }
        }
    }

    /// <summary>
    /// Consumes the chunk up to the end of a package and returns that; null when the chunk ends first.
    /// </summary>
    private byte[]? ProcessBytes(ref ReadOnlySpan<byte> chunk)
    {
        lock (_readerGate)
        {
            if (transportState == TransportState.readHead && Fill(headBuffer, ref chunk))
            {
                pkgLength = PackageProtocol.BodyLength(headBuffer);
                buffer = new byte[HeadLength + pkgLength];
                headBuffer.CopyTo(buffer, 0);
                transportState = TransportState.readBody;
            }

            if (transportState != TransportState.readBody || !Fill(buffer, ref chunk))
                return null;

            byte[] package = buffer;
            ResetReader();
            return package;
        }
    }

    private bool Fill(byte[] target, ref ReadOnlySpan<byte> chunk)
    {
        int count = Math.Min(chunk.Length, target.Length - bufferOffset);
        chunk[..count].CopyTo(target.AsSpan(bufferOffset));
        chunk = chunk[count..];
        bufferOffset += count;
        return bufferOffset == target.Length;
    }

    private void ResetReader()
    {
        lock (_readerGate)
        {
            buffer = [];
            bufferOffset = 0;
            pkgLength = 0;
            transportState = TransportState.readHead;
        }
    }
}
