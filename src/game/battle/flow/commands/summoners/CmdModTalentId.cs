using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>A change of talent, which the client does not show.</summary>
[LogicCmd(ACT_TYPE_MOD_TALENT_SKILL)]
public sealed class CmdModTalentId : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args) => Require(args, length: 4);
}
