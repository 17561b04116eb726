using Config;
using Engine;
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Removes a trap. One kind bursts into two waves that run to the ends of the path.</summary>
[LogicCmd(ACT_TYPE_SKILL_DELETE_PITFALL)]
public sealed class CmdSkillDeletePitfall : BaseCmdProcesser
{
    /// <summary>The trigger parameter that holds a wave's speed.</summary>
    private const int SpeedParam = 7;

    protected override void OnProcess(List<int> args)
    {
        if (Battle.Pitfalls.FindEntityByInstanceId(Camp, args[Arg.InstanceId]) is not { } trap)
            return;

        if (IsNormalView)
            PlayTrapEffect(trap.SkillConfig.CyclicDestructionEffect, trap, trap.SkillConfig.TrapDeleteSound);

        // A disabled one is on its way to the pool already, and must not get there twice.
        if (trap.Enable)
            Battle.Pitfalls.Recycle(trap, immediatelyRemove: false);

        if (Battle.IsPlayRender && GlobalList(GlobalKey.ShownTrapDeletionSkills) is [var bursting, var waveId, ..] &&
            trap.Id == bursting && FindSkill(waveId) is { } wave)
        {
            SendWave(wave, trap.Dist, to: 0, mirrored: false);
            SendWave(wave, trap.Dist, to: Battle.GetCampMap(Camp).TotalDist, mirrored: true);
        }
    }

    private void SendWave(ConfigSkillUnit skill, int from, int to, bool mirrored)
    {
        EntityCollection<MovePitfall> waves = Battle.MovePitfalls;
        MovePitfall wave = waves.Create(skill.Id, Camp, immediatelyAdd: true);
        PitfallRenderComponent view = wave.RenderComp;
        wave.InitInfo(skill, from, Camp);
        int speed = skill.TriggerParam.ElementAtOrDefault(SpeedParam);
        view.smoothMoveTime = MathEX.DivideOrZero(Math.Abs(from - to), speed);
        wave.Start();
        view.IsScale = mirrored;
        wave.SetDist(to);
        view.MoveAction = () =>
        {
            view.MoveAction = null;
            waves.Recycle(wave, immediatelyRemove: false);
        };
    }
}
