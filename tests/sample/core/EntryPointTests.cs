/*
 * Drives the core as a native caller would: each function is looked up by name, cast to an
 * unmanaged function pointer and called with raw pointers and lengths. Create hands over the
 * callbacks, which append what they receive to static lists that the assertions read. Receive
 * brings in server frames and Act the player's text. Dispose releases the session before it frees
 * and empties the lists.
 */
using System.Runtime.InteropServices;
using Sample.Core;

namespace SampleTests.Core;

/// <summary>The core through its C functions. They share one global session, so all such tests are here.</summary>
public sealed unsafe class EntryPointTests : IDisposable
{
    /// <summary>
    /// Static because unmanaged callbacks must be static methods and so have no test instance to
    /// write to.
    /// </summary>
    private static readonly List<string> Texts = [];
    private static readonly List<byte[]> Sent = [];
    /// <summary>
    /// Native copies of the tables given to the core. The tests own them and keep them until the
    /// session is released.
    /// </summary>
    private static readonly List<nint> Answers = [];

    public void Dispose()
    {
        ((delegate* unmanaged<void>)Find("MainLogic_Release"))();
        Answers.ForEach(Marshal.FreeCoTaskMem);
        Answers.Clear();
        Texts.Clear();
        Sent.Clear();
    }

    [Fact]
    public void Actions_become_frames_and_frames_become_commands()
    {
        Assert.Equal(1, Create(&ReadConfig));
        ((delegate* unmanaged<int, void>)Find("MainLogic_SetClientCamp"))(1);
        Receive(Frames.LineUps(0, [new Seat(), new Seat()]));
        ((delegate* unmanaged<int, void>)Find("MainLogic_BattleStart"))(0);
        var addHero = (delegate* unmanaged<int, int, int, int, int, int, void>)Find("MainLogic_Local_AddHero");
        addHero(101, 2003, 1, 0, 4, 2);
        ((delegate* unmanaged<ushort, int, int, int, void>)Find("MainLogic_Local_AddMonster"))(0, 100001, 500, 40);
        // The calls above show nothing by themselves; this tick plays frame 1 and brings out their
        // effects as a single text.
        Receive(Frames.Clock(1));

        Act("2,1,4,7"u8);
        Act("9,1"u8);

        // The monster is placed at 40 and ends the frame at 170, so it has walked 130.
        Assert.Equal(["183,1#6,1,1,2003,1,2,4,0,0#21,1,0,100001,2,500,40#24,1,0,2,170,0"], Texts);
        // The action text names no third value, and the frame carries 99 in its place.
        Assert.Equal(Frames.Operation(2, frame: 1, camp: 1, 4, 7, 99), Sent[0]);
        // 0xF2, 0x03 is 1010 in little-endian order, the id of a notice, and 26 is its 18 bytes of
        // body plus 8.
        Assert.Equal([26, 0, 0xF2, 0x03, 2], Sent[1][..5]);
    }

    [Fact]
    public void A_failure_inside_is_reported_and_never_thrown_at_the_caller()
    {
        // No callback is registered yet, so this call can only return quietly. The two reports
        // expected below belong to the two later calls.
        Receive(Frames.Clock(1));

        Assert.Equal(0, Create(&ReadNothing));
        ((delegate* unmanaged<int, byte*, ushort, void>)Find("MainLogic_OnRcvMsg"))(0, null, 8);

        Assert.Equal(["190,0,5", "190,0,1"], Texts);
    }

    [Fact]
    public void Discarding_draws_equals_making_them()
    {
        var seed = (delegate* unmanaged<int, void>)Find("ToolSet_InitRandSeed");
        var draw = (delegate* unmanaged<int, int>)Find("ToolSet_GetRand");
        seed(0);
        var draws = new int[100];
        for (int i = 0; i < draws.Length; i++)
            draws[i] = draw(10);

        // With the same seed and 97 draws skipped, the next three must be the last three of the
        // hundred.
        seed(0);
        ((delegate* unmanaged<int, void>)Find("ToolSet_RandDiscard"))(97);

        Assert.Equal(draws[97..], new[] { draw(10), draw(10), draw(10) });
        Assert.Equal(Enumerable.Range(0, 10), draws.Distinct().Order());
    }

    /// <summary>
    /// Turns address 0, the answer for an unknown name, into an exception, because a call through a
    /// null pointer would bring down the test process.
    /// </summary>
    private static nint Find(string name) =>
        EntryPoints.Find(name) is not 0 and var address ? address : throw new EntryPointNotFoundException(name);

    /// <summary>
    /// Returns 1 when the battle is ready and 0 when it is not, as with ReadNothing. The config
    /// reader has to be in place before BattleInit.
    /// </summary>
    private static int Create(delegate* unmanaged<byte*, uint, nint> readConfig)
    {
        ((delegate* unmanaged<void>)Find("MainLogic_Create"))();
        ((delegate* unmanaged<void*, void>)Find("MainLogic_InitModule"))(readConfig);
        delegate* unmanaged<byte*, uint, void> onCommands = &OnCommands;
        delegate* unmanaged<byte*, uint, void> onFrame = &OnFrame;
        return ((delegate* unmanaged<int, void*, void*, int>)Find("MainLogic_BattleInit"))(101, onCommands, onFrame);
    }

    private static void Receive(byte[] frame)
    {
        fixed (byte* bytes = frame)
            ((delegate* unmanaged<int, byte*, ushort, void>)Find("MainLogic_OnRcvMsg"))(0, bytes, (ushort)frame.Length);
    }

    private static void Act(ReadOnlySpan<byte> text)
    {
        fixed (byte* bytes = text)
            ((delegate* unmanaged<byte*, uint, void>)Find("MainLogic_SendCmd"))(bytes, (uint)text.Length);
    }

    [UnmanagedCallersOnly]
    private static nint ReadConfig(byte* name, uint length)
    {
        string? json = FakeClient.Config(Marshal.PtrToStringUTF8((nint)name, (int)length));
        // An unknown name gives null, which becomes address 0; freeing that later does nothing.
        Answers.Add(Marshal.StringToCoTaskMemUTF8(json));
        return Answers[^1];
    }

    [UnmanagedCallersOnly]
    private static nint ReadNothing(byte* name, uint length) => 0;

    /// <summary>
    /// Copies the text at once, so nothing here depends on the core's buffer after the call.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void OnCommands(byte* text, uint length) =>
        Texts.Add(Marshal.PtrToStringUTF8((nint)text, (int)length));

    [UnmanagedCallersOnly]
    private static void OnFrame(byte* frame, uint length) => Sent.Add(new Span<byte>(frame, (int)length).ToArray());
}
