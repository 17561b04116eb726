using System.Numerics;
using Platform;
using Platform.Graphics;

/// <summary>Constants that several areas of the game share.</summary>
public static class ConstDefine
{
    public const int GRAVITY = 20;
    public const float CONFIG_PLACE = 0.01f;
    public const float CONFIG_PLACE_TIME = 0.001f;
    public const int INVALID_MAP_INDEX = -1;
    public const string ResourcePath = "";

    /// <summary>The folder of the asset-bundle families.</summary>
    public const string osDir = "android";

    /// <summary>Half a turn about the up axis.</summary>
    public static readonly Quaternion revertQuat = new(Vector3.UnitY, 0);

    public static readonly int TINT_COLOR_ID = ShaderProperty.TintColor;
    public static readonly int COLOR_ID = ShaderProperty.Color;

    /// <summary>The drag tip over a valid target, with <see cref="selectAlpha"/>.</summary>
    public static readonly Color32 white = new(255, 255, 255, 255);

    /// <summary>No tint.</summary>
    public static readonly Color32 black = new(0, 0, 0, 0);
    public static readonly Color32 gray = new(70, 70, 70, 0);
    public static readonly Color32 sprite_gray = new(70, 70, 70, 255);

    /// <summary>The drag tip on a collision, with <see cref="collisionAlpha"/>.</summary>
    public static readonly Color32 collision = new(255, 192, 0, 255);
    public static readonly Color32 zs_color = new(255, 229, 16, 255);

    public static readonly Vector2 selectAlpha = new(102, 13);
    public static readonly Vector2 collisionAlpha = new(90, 13);
}
