/*
 * Reads settings by calling functions of Lua tables and turning the answers into C# values.
 * Lookups that return a table go through CallForTable, and TakeText or TakeList then extracts one
 * item and disposes the row. A table obtained straight from GetLuaTable belongs to the caller, who
 * disposes it.
 */
using Platform.Lua;
using UI;

// The settings that live in the Lua interface. Whatever is absent there reads as null, empty or 0; an error in the
// Lua function passes to the caller.
public static partial class StaticConfigUtil
{
    /// <summary>
    /// Resolved by name at run time, so a misspelt name compiles and then reads as absent.
    /// </summary>
    private const string Guides = "GuideMgr";
    private const string InterfaceConfig = "UIConfig";

    /// <summary>The table that <c>className:funcName(id)</c> returns.</summary>
    public static LuaTable? GetLuaTable(string className, string funcName, int id) =>
        CallForTable(className, funcName, id);

    /// <summary>The table that <c>className:funcName()</c> returns.</summary>
    public static LuaTable? GetLuaTable(string className, string funcName) => CallForTable(className, funcName);

    public static int[] GetGuideIntArray(int id, string itemName) => TakeList(FindGuide(id), itemName);

    /// <summary>
    /// An absent time gives 0, but a text that is present must be an integer: "1.5" throws a
    /// FormatException.
    /// </summary>
    public static int GetGuideTime(int id, string itemName) => ParseInt(TakeText(FindGuide(id), itemName) ?? "0");

    public static int[] GetFitstGuideByStep(int step, string itemName) => TakeList(FindFirstGuide(step), itemName);

    public static string? GetFitstGuideStringByStep(int step, string itemName) =>
        TakeText(FindFirstGuide(step), itemName);

    /// <summary>The interface's string of that id.</summary>
    public static string? GetString(int id) => TakeText(GetLuaTable(InterfaceConfig, "GetStringTable", id), "Text");

    /// <summary>Since 1970, in decimal: milliseconds when it has 13 digits, otherwise seconds.</summary>
    public static string? GetServerTime() => UIClient.Instance.Call<object>("ServerTime.curTime") switch
    {
        double number => number.ToString("F0", System.Globalization.CultureInfo.InvariantCulture),
        var answer => answer as string,
    };

    public static int FindChannelBase(string itemName) =>
        ParseInt(TakeText(GetLuaTable(InterfaceConfig, "findChannelBase"), itemName) ?? "0");

    public static string FindDataReporting(string itemName) =>
        TakeText(GetLuaTable(InterfaceConfig, "findDataReporting"), itemName) ?? "";

    private static LuaTable? FindGuide(int id) => GetLuaTable(Guides, "findGuideTable", id);

    private static LuaTable? FindFirstGuide(int step) => GetLuaTable(Guides, "findFirstGuideByStep", step);

    /// <summary>
    /// The colon call passes the owner as the first argument, so id 7 arrives as (owner, 7).
    /// Without an owner or function nothing is called. Both handles are disposed on return, the
    /// result is not.
    /// </summary>
    private static LuaTable? CallForTable(string className, string funcName, params ReadOnlySpan<object?> arguments)
    {
        using LuaTable? owner = LuaManager.lua?.GetTable(className);
        using LuaFunction? method = owner?.Get<LuaFunction>(funcName);
        return method?.Call<LuaTable>([owner, .. arguments]);
    }

    /// <summary>
    /// Takes ownership of the row, which must not be used afterwards.
    /// </summary>
    private static string? TakeText(LuaTable? row, string itemName)
    {
        using (row)
            return row?.GetText(itemName);
    }

    private static int[] TakeList(LuaTable? row, string itemName)
    {
        using (row)
        {
            using LuaTable? list = row?.Get<LuaTable>(itemName);
            // Lua lists count from 1, so a length of 3 reads keys 1, 2 and 3. An element without
            // text throws instead of shifting the others. The spread fills the array before the
            // list is disposed.
            return list is null
                ? []
                : [.. Enumerable.Range(1, list.Length).Select(key => ParseInt(list.GetText(key) ?? ""))];
        }
    }
}
