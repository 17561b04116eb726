using Platform.Lua;
using UI;

namespace GameTests;

internal sealed partial class TestGame
{
    /// <summary>The game fetches "UIManager.Command" right after "Main.Start", so that is when it is wrapped.</summary>
    private const string CommandTap = """
        local record = ...
        local plainRequire = require
        function require(module)
            local result = plainRequire(module)
            if module == "Main" and Main and Main.Start then
                require = plainRequire
                local start = Main.Start
                function Main.Start()
                    start()
                    local command = UIManager.Command
                    function UIManager.Command(name, ...)
                        if record(name, select("#", ...), { ... }) then
                            return command(name, ...)
                        end
                    end
                end
            end
            return result
        end
        """;

    private LuaState? _watchedLua;

    /// <summary>Every command that has reached Lua, across restarts. Clear it to look at one action's.</summary>
    public List<SentCommand> Commands { get; } = [];

    public IEnumerable<string> CommandNames => Commands.Select(command => command.Name);

    /// <summary>While set, commands are only recorded, so that the sample's interface does not react to them.</summary>
    public bool MuteInterface { get; set; }

    public LuaState LuaState => LuaManager.lua ?? throw new InvalidOperationException("The game has no Lua state.");

    /// <summary>Runs statements in the game's Lua state; they get the arguments as "...".</summary>
    public void RunLua(string source, params object?[] arguments) => LuaState.Run(source, arguments);

    /// <summary>The value of a Lua expression.</summary>
    public T? Lua<T>(string expression) => LuaState.Run<T>($"return {expression}");

    private void WatchLua()
    {
        if (LuaManager.lua is not { IsOpen: true } lua || lua == _watchedLua)
            return;

        _watchedLua = lua;
        lua.Run(CommandTap, new Func<string, int, LuaTable, bool>(Record));
    }

    private bool Record(string name, int count, LuaTable arguments)
    {
        using (arguments)
            Commands.Add(new SentCommand(name, [.. Enumerable.Range(1, count).Select(index => arguments[index])]));
        return !MuteInterface;
    }
}
