/*
 * Holds the wave range, the wave units by wave and serial number, and the ids of monsters used in
 * waves. SetGroupId reloads them through SetWaveData only when the group changes; as groupId
 * starts at zero, a first call with zero loads nothing. With waveDict empty, GetUnit returns null
 * and HasNextSerialUnit false.
 */
using Config;
using Engine;
using Util;

/// <summary>The waves of the battle's monster group. The rows name no group, so the wave index stays empty.</summary>
public class MonsterWaveMgr : TSingleton<MonsterWaveMgr>
{
    private readonly Dictionary<(int Wave, int Serial), ConfigMonsterWaveUnit> waveDict = [];
    private readonly HashSet<int> monsterIdHashSet = [];
    private int groupId;

    public int FirstWaveId { get; private set; }

    public int LastWaveId { get; private set; }

    public void SetGroupId(int value)
    {
        if (value == groupId)
            return;

        groupId = value;
        SetWaveData();
    }

    public void SetWaveData()
    {
        (FirstWaveId, LastWaveId) = (short.MaxValue, -short.MaxValue);
        waveDict.Clear();
        // Ids come from all rows, whatever the group, and add to those already in the set.
        monsterIdHashSet.UnionWith(ConfigDataGroup<ConfigMonsterWaveUnit>.Instance.Rows.Select(row => row.MonsterId));
    }

    public ConfigMonsterWaveUnit? GetUnit(int waveId, int serialId, out bool hasNextUnit)
    {
        hasNextUnit = HasNextSerialUnit(waveId, serialId);
        return waveDict.GetValueOrDefault((waveId, serialId));
    }

    public bool HasNextSerialUnit(int waveId, int serialId) => waveDict.ContainsKey((waveId, serialId + 1));

    public HashSet<int> GetMonsterHashSet() => monsterIdHashSet;
}
