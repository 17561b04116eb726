/*
 * Tracks which monsters stand within the trap's reach and deals them the skill's damage. The
 * caster, skill and target list are set first; CheckCollision then updates the entry records, and
 * DamageEnterMonsters reads them and passes each hit to DeductMonsterHp. The records keep their
 * values in snapshot recorders stamped with the battle's frame, so OnRollback has to treat them
 * too. Clear empties them for reuse.
 */
using Config;
using Engine;

namespace Varn;

// Hurting the monsters that walk into the trap, for a client that runs the skill itself.
public partial class Pitfall
{
    /// <summary>The target parameter that holds the extra damage of the first hit, per mille.</summary>
    private const int FirstDamageParam = 5;

    private readonly Queue<CollisionItem> pools = new();
    private readonly Queue<CollisionItem> collisions = new();
    private int addLevel;
    private float atkValue;

    public Actor? caster { get; private set; }

    public ConfigStateUnit? stateConfig { get; private set; }

    public SkillAtkType skillAtkType { get; private set; }

    /// <summary>
    /// While null it counts as an empty list: nothing enters and nothing is hurt.
    /// </summary>
    public IAttackTargetList? atkList { get; set; }

    /// <summary>Its reach in path units.</summary>
    public int radius { get; set; }

    public int lifeTime { get; set; }

    public int damageInterval { get; set; }

    /// <summary>
    /// Leaves SkillConfig alone, so InitSkillInfo must also run before damage is worked out.
    /// </summary>
    public void InitInfo(Actor caster, int atkDist, int atkCampType, float atkValue) =>
        (this.caster, Dist, this.atkCampType, this.atkValue) = (caster, atkDist, atkCampType, atkValue);

    public void InitSkillInfo(
        ConfigSkillUnit skillConfig, ConfigStateUnit? stateConfig, SkillAtkType skillAtkType, int addLevel)
    {
        (SkillConfig, this.stateConfig) = (skillConfig, stateConfig);
        (this.skillAtkType, this.addLevel) = (skillAtkType, addLevel);
    }

    /// <summary>
    /// The edge counts as inside: with Dist 5000 and radius 300, offsets 4700 to 5300 collide and
    /// 5301 does not.
    /// </summary>
    public bool IsCollision(Monster monster) => monster.Enable && Math.Abs(monster.offsetDist - Dist) <= radius;

    /// <summary>Notes which monsters have entered and which have left.</summary>
    public void CheckCollision()
    {
        foreach (Monster monster in atkList?.AtkList ?? [])
        {
            CollisionItem? entered = collisions.FirstOrDefault(item => item.Id.Value == monster.InstanceId);
            if (!IsCollision(monster))
            {
                // The record stays queued with id 0, so a monster that comes back no longer
                // matches it and gets another.
                entered?.Record(0, inside: false);
            }
            else if (entered == null)
            {
                entered = pools.TryDequeue(out CollisionItem? idle) ? idle : new CollisionItem();
                entered.Record(monster.InstanceId, inside: true);
                collisions.Enqueue(entered);
            }
        }
    }

    public void DamageEnterMonsters(bool isFirstDamage)
    {
        int extra = isFirstDamage ? StaticConfigUtil.GetTargetParam(SkillConfig, FirstDamageParam, addLevel) : 0;
        foreach (CollisionItem item in collisions.Where(each => each.EnterState.Value))
        {
            Monster? monster = atkList?.AtkList.Find(each => each.InstanceId == item.Id.Value);
            // The records are only as fresh as the last CheckCollision, so a monster that has
            // since left the list or the reach is skipped.
            if (monster == null || !IsCollision(monster))
                continue;

            float damage = SkillDamageHelper.CalcRealDamageFValue(SkillConfig, addLevel, monster, atkValue);
            // The extra comes on top of the full damage: 200 per mille turns 50 into 60.
            if (extra != 0)
                damage = damage * (extra + MathEX.RateFactor) * MathEX.RateFraction;
            // The fraction is cut only here, after the bonus, so 59.9 deducts 59.
            DeductMonsterHp(monster, (int)damage);
        }
    }

    public void DeductMonsterHp(Monster monster, int damage)
    {
        monster.DamageHp(damage, 0);
        // The health is already deducted; without rendering only the effect and sound are left
        // out.
        if (!BattleEntity.Current.IsPlayRender)
            return;

        BattleEffect.Play(SkillConfig.HitEffect, monster.GetMiddleViewPos(), withBackground: false);
        SoundManager.Instance.PlayEffectWithoutLoop(SkillConfig.BeHitSound);
    }

    public override void Clear()
    {
        base.Clear();
        atkList = null;
        while (collisions.TryDequeue(out CollisionItem? item))
        {
            // Emptied before pooling, so that the next monster to use the record inherits no
            // history.
            item.Id.Clear();
            item.EnterState.Clear();
            pools.Enqueue(item);
        }
    }

    protected override void OnRollback()
    {
        foreach (CollisionItem item in collisions)
        {
            item.Id.ClearPredictedDirty(BattleEntity.Current.FrameRate);
            item.EnterState.ClearPredictedDirty(BattleEntity.Current.FrameRate);
        }

        base.OnRollback();
    }

    private sealed class CollisionItem
    {
        /// <summary>The monster's instance id; 0 once it has left.</summary>
        public SnapshotRecorder<int> Id { get; } = new(isMulti: false);

        public SnapshotRecorder<bool> EnterState { get; } = new(isMulti: false);

        public void Record(int id, bool inside)
        {
            // Both values carry the same frame, which keeps id and state in step on a rollback.
            Id.Take(BattleEntity.Current.FrameRate, id);
            EnterState.Take(BattleEntity.Current.FrameRate, inside);
        }
    }
}
