using Util;

namespace Engine;

/// <summary>An animation as a <see cref="RenderUnit"/> has packed it. One without frames has no arrays.</summary>
/// <param name="name">The animation's name.</param>
/// <param name="interval">Seconds per frame.</param>
/// <param name="loop">Whether it repeats.</param>
/// <param name="frames">The number of frames.</param>
/// <param name="offset">Each frame's first texel in the unit's data.</param>
/// <param name="range">Each frame's number of texels.</param>
public readonly record struct KeyFrame(
    FName name, float interval, bool loop, ushort frames, ushort[]? offset, ushort[]? range);
