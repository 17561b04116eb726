namespace Platform.Scene;

/// <summary>The moments at which the runtime calls a <see cref="Behaviour"/>.</summary>
[Flags]
internal enum Hook
{
    None = 0,
    Create = 1 << 0,
    Enable = 1 << 1,
    Start = 1 << 2,
    Update = 1 << 3,
    LateUpdate = 1 << 4,
    Disable = 1 << 5,
    Destroy = 1 << 6,
    Pause = 1 << 7,
    Resume = 1 << 8,
    Quit = 1 << 9,
}
