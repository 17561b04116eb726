namespace Engine;

/// <summary>The resource types, each of which has its own folder of bundles (<see cref="ResDefine"/>).</summary>
public static class ResType
{
    public const byte Plain = 0;
    public const byte Character = 1;
    public const byte CharacterHigh = 2;
    public const byte Projectile = 3;
    public const byte Effect = 4;
    public const byte Terrain = 5;
    public const byte MapElement = 6;
    public const byte UIEffect = 7;
    public const byte CameraShakeConfig = 51;
    public const byte EffectConfig = 52;
    public const byte ProjectileConfig = 53;
    public const byte UIPanel = 100;
    public const byte UILanguage = 101;
    public const byte None = 255;
}
