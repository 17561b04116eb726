using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>A draw of the battle core's generator, which the client does not follow.</summary>
[LogicCmd(ACT_TYPE_RANDOM_GET)]
public sealed class CmdRandomGet : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args) { }
}
