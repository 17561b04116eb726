namespace Varn;

/// <summary>No command is registered for it: the client works the cross state out itself.</summary>
public sealed class CmdHeroYDNCrossState : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args) { }
}
