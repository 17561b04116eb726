using System.Numerics;
using Config;
using Engine;

namespace Varn;

/// <summary>The battle's monsters, the creator for its type, and the chain effects between monsters.</summary>
public partial class MonsterCollection : EntityCollection<Monster>
{
    /// <summary>The length in world units at which a chain effect is drawn.</summary>
    private const float LinkLength = 2.5f;

    private const float ShortestLinkScale = 0.01f;

    private readonly Dictionary<int, List<FxEffect>> _linkedEffect = [];
    private readonly IAttackTargetList atkListA;
    private readonly IAttackTargetList atkListB;
    private int _searchFrom;

    public MonsterCollection(int campCount, bool isSortInstanceId) : base(campCount, isSortInstanceId)
    {
        BattleType type = BattleDataMgr.Instance.BattleType;
        List<Monster> first = GetEntities(0) ?? [], second = GetEntities(1) ?? [];
        atkListA = type.IsPve() ? new PVEAttackTargetList(first, second) : new PVPAttackTargetList(first);
        atkListB = type.IsPve() ? new PVEAttackTargetList(second, first) : new PVPAttackTargetList(second);
        MonsterCreator = type switch
        {
            BattleType.PVE or BattleType.PVE_Invite => new PVEMonsterCreator(),
            BattleType.LOCAL => new BOSSCreator(),
            BattleType.MELEE => null,
            _ => new PVPMonsterCreator(),
        };
        OnChangeAction += OnChangeMonsters;
    }

    public IMonsterCreator? MonsterCreator { get; }

    /// <summary>The camp's enabled monster with one of the battle core's ids, which no two of them share.</summary>
    /// <remarks>
    /// The core moves every monster in every frame, in order, so the search goes on from the last find.
    /// </remarks>
    public Monster? Find(int camp, int instanceId)
    {
        List<Monster>? monsters = GetEntities(camp);
        for (int tried = 0; tried < monsters?.Count; tried++)
        {
            int index = (_searchFrom + tried) % monsters.Count;
            if (monsters[index] is { Enable: true } monster && monster.InstanceId == instanceId)
            {
                _searchFrom = index;
                return monster;
            }
        }

        return null;
    }

    /// <summary>Makes the target lists that may hold the entity collect again.</summary>
    public void OnChangeMonsters(BaseEntity item, bool active)
    {
        if (GetAtkList(item.CampType) is not { } targets)
            return;

        targets.Collected = false;
        if (BattleDataMgr.Instance.BattleType == BattleType.PVE)
            GetAtkList(item.OtherCamp)?.Collected = false;
    }

    /// <summary>Draws a chain through monsters of any camp.</summary>
    /// <param name="monsters">Their instance ids, in the order of the chain.</param>
    public void PlayLinkedEffects(ReadOnlySpan<int> monsters, ConfigSkillUnit skill) =>
        PlayChain(null, monsters, skill);

    /// <summary>Draws a chain through monsters of one camp.</summary>
    public void PlayLinkedEffects(int camp, ReadOnlySpan<int> monsters, ConfigSkillUnit skill) =>
        PlayChain(camp, monsters, skill);

    public void AddLinkedEffect(Monster? monster, FxEffect fxEffect)
    {
        if (monster == null)
            return;
        if (!_linkedEffect.TryGetValue(monster.InstanceId, out List<FxEffect>? effects))
            _linkedEffect[monster.InstanceId] = effects = [];
        effects.Add(fxEffect);
    }

    public void RemoveLinkedEffect(Monster monster) =>
        _linkedEffect.GetValueOrDefault(monster.InstanceId)?.ForEach(effect => effect.Enable = false);

    protected override void OnRollback()
    {
        base.OnRollback();
        MonsterCreator?.Rollback();
    }

    private void PlayChain(int? camp, ReadOnlySpan<int> monsters, ConfigSkillUnit skill)
    {
        for (int i = 0; i + 1 < monsters.Length; i++)
        {
            if (FindLinked(camp, monsters[i]) is { } from && FindLinked(camp, monsters[i + 1]) is { } to)
                PlayLink(from, to, skill);
        }
    }

    private Monster? FindLinked(int? camp, int instanceId) =>
        instanceId <= 0 ? null : camp == null ? FindActiveEntityByInstanceId(instanceId) : Find(camp.Value, instanceId);

    private void PlayLink(Monster from, Monster to, ConfigSkillUnit skill)
    {
        Vector3 start = from.GetMiddleViewPos(), end = to.GetMiddleViewPos();
        if (FxManager.Instance.PlayBetween(skill.AuxiliarySkin, start, end, isLoop: false) is { } link)
        {
            link.SetScaleX(MathF.Max(Vector3.Distance(start, end) / LinkLength, ShortestLinkScale));
            AddLinkedEffect(from, link);
            AddLinkedEffect(to, link);
        }

        FxManager.Instance.CreatePlay(skill.HitEffect, end);
    }
}
