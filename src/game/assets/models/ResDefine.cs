/*
 * Turns a resource type and a name into a bundle name, and a class into the resource type that
 * such a name needs. GetBundleName fills the pattern that GetResPath picks, while GetActorResType
 * looks the class up in a fixed table. The methods change no state, so they can be called in any
 * order.
 */
using System.Globalization;
using Engine;

/// <summary>Names bundles by resource type.</summary>
public static class ResDefine
{
    /// <summary>
    /// Keys match one exact class; derived classes are covered by the walk in GetActorResType.
    /// </summary>
    private static readonly Dictionary<Type, byte> TypesByClass = new()
    {
        [typeof(Character)] = ResType.Character,
        [typeof(Varn.Actor)] = ResType.Character,
        [typeof(MapActor)] = ResType.MapElement,
        [typeof(Projectile)] = ResType.Projectile,
        [typeof(FxActor)] = ResType.Effect,
        [typeof(Varn.Trajectory)] = ResType.Effect,
        [typeof(Varn.FxEffect)] = ResType.Effect,
        [typeof(MapBuilding)] = ResType.Terrain,
    };

    /// <summary>The pattern of a type's bundle names; {0} is the name in lower case.</summary>
    public static string GetResPath(byte nType) => nType switch
    {
        ResType.Character => "character/{0}.bin",
        ResType.CharacterHigh => "characterhigh/{0}.bin",
        ResType.Projectile => "projectile/{0}.bin",
        ResType.Effect => "effect/{0}.bin",
        ResType.Terrain => "terrain/{0}.bin",
        ResType.MapElement => "mapelements/{0}.bin",
        ResType.UIEffect => "effect/ui/{0}.bin",
        ResType.CameraShakeConfig => "configobject/camerashake/{0}.bin",
        ResType.EffectConfig => "configobject/effect/{0}.bin",
        ResType.ProjectileConfig => "configobject/projectile/{0}.bin",
        ResType.UIPanel => "uipanel/{0}.ui",
        ResType.UILanguage => "uilang/{0}.ui",
        _ => "{0}.bin",
    };

    /// <summary>
    /// Effect with "Fire_01" gives "effect/fire_01.bin". Lowering by invariant rules keeps the name
    /// the same under every system language.
    /// </summary>
    public static string GetBundleName(byte nType, string name) =>
        string.Format(CultureInfo.InvariantCulture, GetResPath(nType), name.ToLowerInvariant());

    /// <summary>
    /// The resource type under which the templates of a class, and of those derived from it, are filed.
    /// </summary>
    public static byte GetActorResType(Type actorType)
    {
        // Starts at the class itself, so the nearest entry wins: a class derived directly from
        // Projectile, without its own entry, misses once and matches in the second round.
        for (Type? type = actorType; type is not null; type = type.BaseType)
        {
            if (TypesByClass.TryGetValue(type, out byte resType))
                return resType;
        }
        // Reached when neither the class nor a base class has an entry, and also for a null type.
        return ResType.Plain;
    }

    public static byte GetScriptedObjectResType(Type objectType) => ResType.Plain;
}
