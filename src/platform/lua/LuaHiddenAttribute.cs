namespace Platform.Lua;

/// <summary>Keeps a public member of an exposed type, and its overrides, out of Lua's sight.</summary>
[AttributeUsage(AttributeTargets.Constructor | AttributeTargets.Method | AttributeTargets.Property |
                AttributeTargets.Field | AttributeTargets.Event)]
public sealed class LuaHiddenAttribute : Attribute;
