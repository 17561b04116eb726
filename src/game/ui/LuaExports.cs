using Engine;

namespace UI;

/// <summary>
/// The types that Lua sees, each under its namespace. A public member of one of them is Lua's to use unless it is
/// marked <see cref="Platform.Lua.LuaHiddenAttribute"/>.
/// </summary>
internal static class LuaExports
{
    public static IEnumerable<Type> Types =>
    [
        typeof(UIClient),
        typeof(UIGameClient),
        typeof(UIInterface),
        typeof(UIGLoader),
        typeof(UIStandingPostShow),

        typeof(EngineLauncher),
        typeof(LocalDataManager),
        typeof(Localization),
        typeof(SDKManager),
        typeof(TimeUtils),
        typeof(Utils),

        typeof(Varn.AutoBattleUtils),
        typeof(Varn.BossCdData),

        typeof(Platform.Graphics.SpriteRenderer),
        typeof(Platform.Graphics.TextRenderer),
        typeof(Platform.Application),
        typeof(Platform.LaunchOptions),
        typeof(Platform.Screen),
        typeof(Platform.Time),
        .. Platform.Widgets.ScriptTypes.All,
    ];
}
