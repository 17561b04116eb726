namespace Varn;

/// <summary>
/// The names of actors' animations, such as "fox2_atk_3". They are asked for at every attack, so they are kept.
/// </summary>
public static class AnimNames
{
    /// <summary>A mirrored look direction and the one it is drawn from add up to this.</summary>
    private const int MirrorSum = 10;

    private static readonly Dictionary<(string, int, AnimType, int), string> Known = [];

    public static string Of(string? sprite, int skinId, AnimType type, int direction)
    {
        var key = (sprite ?? "", skinId, type, direction);
        if (!Known.TryGetValue(key, out string? name))
            Known[key] = name = $"{sprite}{GetSkinExtension(skinId)}_{Verb(type)}_{direction}";
        return name;
    }

    public static string GetSkinExtension(int skinId) => skinId == ISkinComponent.NormalSkin ? "" : $"{skinId}";

    /// <summary>The direction, from 1 to 5, whose frames show where an actor looks.</summary>
    public static int DrawnDirection(Actor actor) => actor.IsMirrow ? MirrorSum - actor.LookAtDir : actor.LookAtDir;

    private static string Verb(AnimType type) => type switch
    {
        AnimType.Attack => "atk",
        AnimType.Run => "run",
        _ => "idle",
    };
}
