using UI;
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Starts a wave, once however often the battle core names it.</summary>
[LogicCmd(ACT_TYPE_WAVE_BOSS), LogicCmd(ACT_TYPE_RESET_WAVE_BOSS)]
public sealed class CmdWaveBoss : BaseCmdProcesser
{
    private int _waveId = -1;

    protected override void OnProcess(List<int> args)
    {
        if (args[Arg.Wave.WaveId] == _waveId)
            return;

        Data.waveId = _waveId = args[Arg.Wave.WaveId];
        if (Data.IsClientReconnect && Command == ACT_TYPE_RESET_WAVE_BOSS)
        {
            // The countdown runs from the frame at which the wave began.
            Battle.SetCorrectFrameRate(args[Arg.Wave.Frame]);
            if (_waveId >= StaticConfigUtil.GetGlobalNum(GlobalKey.RampageWave) && !Data.BattleType.IsPve())
                UIGameClient.Instance.PlayBaozouShow();
        }

        if (Battle.Monsters.MonsterCreator is PVPMonsterCreator duel)
            duel.PlayWaveBossAppear(_waveId, args[Arg.Wave.BossId], args[Arg.Wave.BossGroup]);
        else if (Battle.Monsters.MonsterCreator is PVEMonsterCreator cooperation)
            cooperation.PlayWaveAppear(_waveId, args[Arg.Wave.FirstId]);
    }
}
