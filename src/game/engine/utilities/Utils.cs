using System.Numerics;
using Platform;
using Platform.Graphics;
using Platform.Scene;

namespace Engine;

/// <summary>Small operations that the whole game shares. Lua sees all of them under their names.</summary>
public partial class Utils
{
    private const float FullTurn = 360f;

    /// <summary>
    /// The Unix epoch on the local clock. Its offset serves every date, so daylight saving is ignored.
    /// </summary>
    private static DateTime LocalEpoch => DateTime.UnixEpoch.ToLocalTime();

    public static bool IsLoadLuaFromAssetBundle() => true;

    public static bool IsLoadUIFromAssetBundle() => true;

    public static Shader? GetShader(string name) => Shader.Find(name) ?? ShaderMgr.Find(name);

    /// <summary>
    /// Hears of every scene object that an actor or a UI effect receives; a packaged game leaves them alone.
    /// </summary>
    public static void SetEditorShader(SceneObject? go)
    {
    }

    /// <summary>Searches depth first for a name, or a path of names, at any level below a transform.</summary>
    public static Transform? FindTransform(Transform tf, string strName)
    {
        Transform? found = tf.Find(strName);
        for (int i = 0; found == null && i < tf.Children.Count; i++)
            found = FindTransform(tf.Children[i], strName);
        return found;
    }

    /// <summary>The children are detached at once, though they are destroyed only at the end of the frame.</summary>
    public static void DestroyChildren(Transform? trans)
    {
        foreach (Transform child in trans?.Children.ToArray() ?? [])
        {
            child.SceneObject.Destroy();
            child.SetParent(null);
        }
    }

    /// <summary>The turn about the vertical axis in degrees, above 0 and up to 360.</summary>
    public static float AngleVector360(Vector3 from_, Vector3 to_)
    {
        float angle = Maths.Angle(from_, to_);
        return Vector3.Cross(from_, to_).Y > 0 ? angle : FullTurn - angle;
    }

    public static DateTime GetDateTime(int nTimeStamp) => LocalEpoch.AddTicks(nTimeStamp * TimeSpan.TicksPerSecond);

    public static int GetTimeStamp(DateTime date) => (int)((date - LocalEpoch).Ticks / TimeSpan.TicksPerSecond);

    public static DateTime GetLocalTimeWithDateTime() => Time.LocalNow;

    public static int GetLocalTimeWithTimeStamp() => GetTimeStamp(Time.LocalNow);

    public static void ToolSet_InitRandSeed(int seed) => Harnel.ToolSet_InitRandSeed(seed);

    public static int ToolSet_GetRand(int max) => Harnel.ToolSet_GetRand(max);

    public static void ToolSet_RandDiscard(int value) => Harnel.ToolSet_RandDiscard(value);
}
