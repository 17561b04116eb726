namespace GameTests;

/// <summary>A command as Lua received it, so every number among its arguments is a double.</summary>
internal sealed record SentCommand(string Name, object?[] Arguments)
{
    /// <summary>Such as "CmdStartUnloadBattle(1)".</summary>
    public override string ToString() => $"{Name}({string.Join(", ", Arguments)})";
}
