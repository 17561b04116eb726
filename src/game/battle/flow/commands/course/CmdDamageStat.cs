using Varn;

namespace Src.Game.MLogic;

/// <summary>No command is registered for it: the client adds up damage itself.</summary>
public sealed class CmdDamageStat : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args) { }
}
