using Platform;
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Logs an error that the battle core reports.</summary>
[LogicCmd(ACT_TYPE_ERROR_CODE)]
public sealed class CmdErrorCode : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args) =>
        Log.Error($"{(int)ACT_TYPE_ERROR_CODE}---帧序号:{FrameRate}     错误编号:{args[Arg.CamplessValue]}");
}
