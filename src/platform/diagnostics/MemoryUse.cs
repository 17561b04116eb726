using System.Diagnostics;

namespace Platform.Diagnostics;

/// <summary>The process's memory at one moment, in bytes.</summary>
/// <param name="Peak">The most physical memory that it has used.</param>
/// <param name="Resident">The physical memory that it uses now.</param>
/// <param name="Private">What it has allocated for itself, whether in physical memory or not.</param>
/// <param name="Reserved">Its address space.</param>
/// <param name="ManagedUsed">The objects on the managed heap.</param>
/// <param name="ManagedHeap">What the managed heap had committed at the last collection.</param>
public readonly record struct MemoryUse(
    long Peak, long Resident, long Private, long Reserved, long ManagedUsed, long ManagedHeap)
{
    public static MemoryUse Measure()
    {
        using var process = Process.GetCurrentProcess();
        return new MemoryUse(
            process.PeakWorkingSet64, process.WorkingSet64, process.PrivateMemorySize64, process.VirtualMemorySize64,
            GC.GetTotalMemory(forceFullCollection: false), GC.GetGCMemoryInfo().TotalCommittedBytes);
    }
}
