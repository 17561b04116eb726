namespace Engine;

public sealed partial class BattleEntity
{
    /// <summary>Logic frames per second.</summary>
    public const int TickFPS = 10;

    /// <summary>The value of <see cref="FrameRate"/> before the first frame.</summary>
    public const int StartFrameRate = -1;

    /// <summary>The most frames that one <see cref="TickFrameRate"/> runs.</summary>
    public const int MaxPursueTimes = 60;

    private int targetFrameRate = StartFrameRate;

    /// <summary>Milliseconds gathered towards the next frame; negative restarts the gathering.</summary>
    private int tickElapseTime;

    private TickFrameState tickState;

    public enum TickFrameState
    {
        Normal,
        Suspend,
        Pursue,
    }

    /// <summary>The number of the last logic frame that has run.</summary>
    public int FrameRate { get; set; } = StartFrameRate;

    /// <summary>The last frame that the battle core has confirmed.</summary>
    public int ServerFrameRate { get; set; }

    /// <summary>Milliseconds per logic frame.</summary>
    public int TickIntervalTime { get; set; } = Milliseconds.PerSecond / TickFPS;

    /// <summary>The frames run by the last advance; negative when its target lay behind.</summary>
    public int PursueTimes { get; set; }

    /// <summary>Battle time in milliseconds.</summary>
    public int ElapseTime => FrameRate * TickIntervalTime;

    public bool IsNormal => tickState == TickFrameState.Normal;

    /// <summary>Takes the battle core's frame and runs every missing frame at once, however many.</summary>
    public void SetCorrectFrameRate(int value)
    {
        SyncServerFrameRate(value);
        RunFrameRate(value - FrameRate);
    }

    public void SyncServerFrameRate(int value)
    {
        SetServerFrameRate(value);
        SetTargetFrameRate(value);
    }

    public void SetServerFrameRate(int value) => ServerFrameRate = value;

    public void SetTargetFrameRate(int value)
    {
        if (targetFrameRate != value)
            (targetFrameRate, tickElapseTime) = (value, -1);
    }

    /// <summary>Runs that many frames. The clock never goes backwards by itself.</summary>
    public void RunFrameRate(int deltaFrameRate)
    {
        if (deltaFrameRate != 0)
            PursueTimes = deltaFrameRate;

        // A frame can reach Lua, and Lua can end the battle.
        for (int i = 0; i < deltaFrameRate && Instance == this; i++)
            Tick();
    }

    /// <summary>One step towards the target frame, once per engine frame.</summary>
    public void TickFrameRate()
    {
        if (tickState == TickFrameState.Suspend)
            return;

        RunFrameRate(Math.Clamp(targetFrameRate - FrameRate, -MaxPursueTimes, MaxPursueTimes));
        if (tickState == TickFrameState.Pursue && FrameRate >= targetFrameRate)
            tickState = TickFrameState.Normal;
    }

    /// <summary>
    /// A clock of its own: moves the target on by the seconds that have passed, and steps towards it.
    /// </summary>
    public void TickLogic(float delta)
    {
        if (tickElapseTime < 0)
        {
            tickElapseTime = 0;
        }
        else
        {
            tickElapseTime += (int)MathF.Round(delta * Milliseconds.PerSecond);
            targetFrameRate += tickElapseTime / TickIntervalTime;
            tickElapseTime %= TickIntervalTime;
        }

        TickFrameRate();
    }

    /// <summary>
    /// Either catches up to a frame over the next engine frames, or runs to it now and suspends the clock.
    /// </summary>
    public void SetPursueState(bool pursue, int frameRate)
    {
        tickState = pursue ? TickFrameState.Pursue : TickFrameState.Suspend;
        SetTargetFrameRate(frameRate);
        if (pursue)
            SetServerFrameRate(frameRate);
        else
            RunFrameRate(frameRate - FrameRate);
    }

    /// <summary>Runs exactly one frame.</summary>
    public void Tick()
    {
        FrameRate++;
        TickEntities();
    }
}
