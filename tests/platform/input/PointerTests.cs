/*
 * Queues a whole drag before the first frame and checks that the pointer still shows press,
 * movement and release in separate frames.
 */
using Platform.Input;
using TestSupport;

namespace PlatformTests;

public sealed class PointerTests
{
    [Fact]
    public void A_drag_shorter_than_a_frame_is_still_seen_as_press_move_and_release()
    {
        using var app = new TestRuntime();
        app.Runtime.Input.PressPointer(new(10, 0));
        app.Runtime.Input.MovePointer(new(20, 0));
        app.Runtime.Input.MovePointer(new(30, 0));
        app.Runtime.Input.ReleasePointer(new(30, 0));

        List<(float, bool, bool, bool)> frames = [];
        // The press holds the first frame at 10. The two moves merge, so the second frame is at
        // 30, the release gets the third, and the fourth is quiet.
        for (int i = 0; i < 4; i++)
        {
            app.Step();
            frames.Add((Pointer.Position.X, Pointer.WasPressed, Pointer.IsHeld, Pointer.WasReleased));
        }

        Assert.Equal(
            [(10, true, true, false), (30, false, true, false), (30, false, false, true), (30, false, false, false)],
            frames);
    }
}
