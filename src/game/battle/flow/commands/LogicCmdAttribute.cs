namespace Varn;

/// <summary>Registers a processor for a command. A subclass handles only the commands that it names itself.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class LogicCmdAttribute(EN_BATTLE_DLL_TO_UI cmd) : Attribute
{
    public EN_BATTLE_DLL_TO_UI cmd { get; } = cmd;
}
