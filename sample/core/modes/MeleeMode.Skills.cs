/*
 * Handles what melee players do to each other. Apply serves a player's operations and
 * PlayForComputer a computer's camp, and both end in the same private methods, which check their
 * own conditions and do nothing when these fail. Kills fill two bars: the kill bar attacks by
 * itself when full, the boss bar waits for CallBoss. Each attack goes to the contender's current
 * target, which Aim chooses and replaces once it can't be attacked.
 */
using Sample.Core.Rules;
using Sample.Core.Tables;
using Sample.Core.Wire;

namespace Sample.Core.Modes;

// Targeting, sending, and the three melee skills.
internal sealed partial class MeleeMode
{
    /// <summary>
    /// Depends on the current phase, so a phase change can end protection for everybody at once,
    /// even for shields still running.
    /// </summary>
    private bool HasShields => _phase.Id <= Tables[Setting.LastShieldPhase];

    public override void Apply(Camp camp, Operation operation)
    {
        Contender player = _contenders[camp.Index];
        switch (operation.Kind)
        {
            case OperationKind.ChooseTarget:
                ChoosePattern(player, (AttackPattern)operation.Data1, operation.Data2);
                break;
            case OperationKind.Shield:
                RaiseShield(player);
                break;
            case OperationKind.BuyStar:
                // A null cell lets BuyStar pick among all heroes that can still grow.
                BuyStar(player, operation.Data3 == Operation.AtRandom ? null : operation.Data1);
                break;
            case OperationKind.CallBoss:
                CallBoss(player);
                break;
        }
    }

    public override void PlayForComputer(Camp camp, bool inDanger)
    {
        Contender player = _contenders[camp.Index];
        // Can be tried on every call, since CallBoss returns at once while the bar isn't full.
        CallBoss(player);
        if (inDanger)
            RaiseShield(player);
        if (camp.IsFull)
            BuyStar(player, null);
    }

    /// <summary>Monsters that were sent fill no bars, or sending would feed on itself.</summary>
    public override void OnKill(Monster monster)
    {
        if (monster.Sender is not null)
            return;
        // The kill counts for the camp in whose field the monster was, whoever dealt the damage.
        Contender killer = _contenders[monster.Camp.Index];
        killer.KillEnergy += monster.Row.PopProgress;
        // Stops at the trigger, so a full boss bar gains nothing more until the boss is called.
        killer.BossEnergy = Math.Min(killer.BossEnergy + monster.Row.BossEnergy, _phase.BossTrigger);
        if (killer.KillEnergy >= _phase.PopTrigger)
        {
            // Surplus is lost: with a trigger of 100, 95 plus 10 leaves 0. The bar also empties
            // when the attack finds no target.
            killer.KillEnergy = 0;
            Attack(killer, Setting.SendSkill, _phase.PopType2);
        }
        Battle.Show.KillEnergy(killer.Camp, killer.KillEnergy);
        Battle.Show.BossEnergy(killer.Camp, killer.BossEnergy, restoring: false);
    }

    private void ChoosePattern(Contender player, AttackPattern pattern, int camp)
    {
        if (pattern == AttackPattern.Chosen)
        {
            // An index outside the list yields null. A refused choice returns before the pattern
            // is stored, so the old pattern and target stay.
            if (_contenders.ElementAtOrDefault(camp) is not { } target || !CanAttack(player, target))
                return;
            player.Target = target;
        }
        player.Pattern = pattern;
        Aim(player);
    }

    /// <summary>
    /// A shield raised in frame 100 for 30 frames protects through frame 129. Null, fallen camps
    /// and the player himself are refused too, so callers may pass any candidate.
    /// </summary>
    private bool CanAttack(Contender player, Contender? target) =>
        target is { Camp.IsAlive: true } && target != player && !(HasShields && Battle.Frame < target.ShieldEndFrame);

    /// <summary>Picks a target by the player's pattern; at random when the pattern finds nobody.</summary>
    private void Aim(Contender player)
    {
        List<Contender> open = _standing.FindAll(other => CanAttack(player, other));
        // Weakest means least life, and among equals the most monsters: of two camps with 3 lives,
        // the one with 9 monsters comes before the one with 4. It yields null when nobody is open.
        Contender? wanted = player.Pattern switch
        {
            AttackPattern.Weakest => open.MinBy(other => (other.Camp.Life, -other.Camp.Monsters.Count)),
            AttackPattern.Chosen => player.Target,
            AttackPattern.Revenge => player.LastAttacker,
            _ => null,
        };
        // This overwrites the player's own choice as well, so a chosen target that is shielded for
        // a moment is forgotten.
        player.Target = CanAttack(player, wanted) ? wanted : Battle.Dice.Pick(open);
        if (player.Target is { } target)
            Battle.Show.TargetChosen(player.Camp, target.Camp, restoring: false);
    }

    /// <summary>
    /// Returns false when there is no target or no such skill, so that the caller can keep what the
    /// attack would have cost.
    /// </summary>
    private bool Attack(Contender player, Setting skillSetting, int[] monsterIds)
    {
        if (!CanAttack(player, player.Target))
            Aim(player);
        if (player.Target is not { } target || !Tables.Skills.TryGetValue(Tables[skillSetting], out SkillRow? skill))
            return false;
        // Remembered for the revenge pattern, and for crediting a knock-out when the damage names
        // no sender.
        target.LastAttacker = player;
        Battle.Horde.Send(player.Camp, target.Camp, skill, monsterIds);
        // Aims again for the next attack, so random and weakest targets may change after each one.
        Aim(player);
        return true;
    }

    private void RaiseShield(Contender player)
    {
        // Times are rounded up to frames: a cooldown of 2,450 ms lasts 25.
        if (!HasShields || Battle.Frame < player.ShieldFrame + Units.Frames(Tables[Setting.ShieldCooldown]))
            return;
        player.ShieldFrame = Battle.Frame;
        player.ShieldEndFrame = Battle.Frame + Units.Frames(Tables[Setting.ShieldTime]);
        Battle.Show.ShieldRaised(player.Camp, player.ShieldEndFrame);
    }

    private void BuyStar(Contender player, int? cell)
    {
        Camp camp = player.Camp;
        // With no cell given, the hero's own cell is compared with itself and every hero below the
        // star limit qualifies.
        List<Hero> able = camp.Heroes.FindAll(hero => hero.Star < camp.MaxStar && (cell ?? hero.Cell) == hero.Cell);
        // Payment comes last, so nothing is charged when no hero can be promoted. The price
        // doubles with each star bought: 100, 200, 400.
        if (able.Count == 0 || !Battle.TryPay(camp, Units.Doubled(Tables[Setting.StarPrice], player.StarsBought)))
            return;
        player.StarsBought++;
        Battle.Orders.Promote(able[Battle.Dice.Below(able.Count)]);
    }

    private void CallBoss(Contender player)
    {
        // The attack runs only with a full bar, and the bar is emptied only if the attack went
        // out.
        if (player.BossEnergy < _phase.BossTrigger || !Attack(player, Setting.CallBossSkill, _phase.Boss))
            return;
        player.BossEnergy = 0;
        Battle.Show.BossEnergy(player.Camp, 0, restoring: false);
    }
}
