/*
 * Turns wave, boss and melee events into records. A method with a restoring flag lets its caller
 * pick the restore command, while a method that uses WriteOnce leaves that choice to the writer,
 * which knows whether a replay runs. Records sent through Detail vanish for camps that are drawn
 * as miniatures.
 */
using Sample.Core.Rules;

namespace Sample.Core.Commands;

// Waves, bosses and the melee.
internal sealed partial class Presenter
{
    private const int FirstWave = 1;

    /// <summary>
    /// The current frame goes along as an argument too, besides the one that starts the record.
    /// </summary>
    public void Wave(int wave, int bossId, int bossGroup) =>
        writer.WriteOnce(Command.Wave, Command.RestoreWave, wave, FirstWave, bossId, bossGroup, writer.Frame);

    public void BossEntrance(Camp camp) => Write(Command.BossEntrance, camp, 0);

    public void BossCountdown(Camp camp, int bossId, int msLeft, int msInAll, bool restoring) =>
        Write(restoring ? Command.RestoreBossCountdown : Command.BossCountdown, camp, bossId, msLeft, msInAll, 0);

    public void Phase(int phase, bool restoring) =>
        writer.Write(restoring ? Command.RestorePhase : Command.Phase, phase);

    public void KillEnergy(Camp camp, int energy) => Detail(Command.KillEnergy, camp, energy);

    public void BossEnergy(Camp camp, int energy, bool restoring) =>
        Detail(restoring ? Command.RestoreBossEnergy : Command.BossEnergy, camp, energy);

    public void TargetChosen(Camp camp, Camp target, bool restoring) =>
        Detail(restoring ? Command.RestoreTarget : Command.TargetChosen, camp, target.Index);

    /// <summary>
    /// The end is an absolute frame, so the same record is still right when a replay delivers it
    /// late.
    /// </summary>
    public void ShieldRaised(Camp camp, int endFrame) =>
        writer.WriteOnce(Command.ShieldRaised, Command.ShieldRaised, camp.Index, endFrame);

    public void ShieldsDisabled() => writer.WriteOnce(Command.ShieldsDisabled, Command.ShieldsDisabled);

    public void KnockedOut(Camp camp, int rank, Camp killer, int reward, int kills) =>
        writer.WriteOnce(Command.KnockedOut, Command.RestoreKnockedOut, camp.Index, rank, killer.Index, reward, kills);
}
