/*
 * Carries the session's requests to the client through C function pointers, pinning each managed
 * buffer while the callback runs. A callback that was not given makes its request do nothing, or
 * return null for a config.
 */
using System.Runtime.InteropServices;
using System.Text;
using Sample.Core.Session;

namespace Sample.Core.Native;

/// <summary>The client as three C callbacks. Buffers are lent for one call only, in both directions.</summary>
internal sealed unsafe class NativeHost : ICoreHost
{
    public delegate* unmanaged<byte*, uint, byte*> GetJson { get; set; }

    public delegate* unmanaged<byte*, uint, void> OnCommands { get; set; }

    public delegate* unmanaged<byte*, uint, void> OnFrame { get; set; }

    public string? ReadConfig(string name)
    {
        if (GetJson is null)
            return null;
        // The length leaves out the closing zero: "ab" is passed as three bytes with length 2. A
        // null answer becomes a null string.
        fixed (byte* key = Terminated(name))
            return Marshal.PtrToStringUTF8((nint)GetJson(key, (uint)name.Length));
    }

    public void Show(string commands)
    {
        if (OnCommands is null)
            return;
        fixed (byte* text = Terminated(commands))
            OnCommands(text, (uint)commands.Length);
    }

    public void Send(byte[] frame)
    {
        if (OnFrame is null)
            return;
        fixed (byte* bytes = frame)
            OnFrame(bytes, (uint)frame.Length);
    }

    private static byte[] Terminated(string text)
    {
        // New arrays are zeroed, so the extra byte is the terminator.
        var bytes = new byte[text.Length + 1];
        Encoding.ASCII.GetBytes(text, bytes);
        return bytes;
    }
}
