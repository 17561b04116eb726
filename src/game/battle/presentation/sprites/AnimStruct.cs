using Platform.Graphics;

namespace Engine;

/// <summary>One authored sprite animation.</summary>
public sealed class AnimStruct
{
    public string name = "";
    public bool loop;

    /// <summary>Seconds per frame.</summary>
    public float interval = 0.033f;

    public List<Sprite> keyframes = [];
}
