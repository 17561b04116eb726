/// <summary>The names of the native libraries that the game calls.</summary>
public static class PluginDefine
{
    /// <summary>The battle core, which also holds the random generator and the reliable-UDP transport.</summary>
    public const string MAINLOGIC = "Harnel";
    public const string TOOLSET = MAINLOGIC;
    public const string RAKNET = MAINLOGIC;
    public const string RENDERING = MAINLOGIC;

    /// <summary>The unzip library.</summary>
    public const string FC = "fc";
}
