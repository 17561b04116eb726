using System.Collections;
using Engine;
using Platform.Scene;
using Varn;
using static EN_BATTLE_DLL_TO_UI;

namespace Src.Game.MLogic;

/// <summary>Gathers the battle core's report of being out of step, to be uploaded after its last record.</summary>
[LogicCmd(ACT_TYPE_UPLOAD_BATTLE_DATA)]
public sealed class CmdUpLoadBattleData : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args) { }

    protected override void OnProcessBattleLog(List<int> args, string msg)
    {
        bool isLast = args[Arg.IsLastOfReport] == On;
        CmdBattleOutOfSyncLogger.Push(msg);

        // Not one of the battle's routines: the report goes out even if the battle ends over it.
        if (isLast)
            EngineLauncher.Instance?.StartRoutine(UploadNextFrame());
    }

    private static IEnumerator UploadNextFrame()
    {
        yield return Wait.NextFrame;
        CmdBattleOutOfSyncLogger.Dispose();
    }
}
