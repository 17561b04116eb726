using System.Runtime.InteropServices;
using Sample.Core.Rules;

namespace Sample.Core.Native;

/// <summary>The generator lent to the client. It is not the battle's, so drawing cannot desynchronise one.</summary>
internal static class ToolSetExports
{
    private static Dice _dice = new(0);

    [UnmanagedCallersOnly(EntryPoint = "ToolSet_InitRandSeed")]
    private static void InitRandSeed(int seed) => _dice = new Dice(seed);

    [UnmanagedCallersOnly(EntryPoint = "ToolSet_GetRand")]
    private static int GetRand(int bound) => _dice.Below(bound);

    [UnmanagedCallersOnly(EntryPoint = "ToolSet_RandDiscard")]
    private static void RandDiscard(int count) => _dice.Skip(count);
}
