using System.Runtime.InteropServices;

namespace Util;

/// <summary>Keeps a buffer at one address until it is cleared, so that it can be read through a pointer.</summary>
public sealed class TInteropObject<T> where T : class
{
    private T? managedObject;
    private GCHandle handle;
    private nint ptr;

    public T? Object => managedObject;

    public nint Pointer => ptr;

    /// <summary>Pins <paramref name="obj"/>, letting go of any object held before.</summary>
    public void InitObject(T obj)
    {
        Clear();
        handle = GCHandle.Alloc(obj, GCHandleType.Pinned);
        managedObject = obj;
        ptr = handle.AddrOfPinnedObject();
    }

    /// <summary>Points at memory that needs no pinning.</summary>
    public void InitPoint(nint ptr) => this.ptr = ptr;

    public void Clear()
    {
        managedObject = null;
        if (handle.IsAllocated)
            handle.Free();
        ptr = 0;
    }
}
