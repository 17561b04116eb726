/*
 * Names the row ids of the global table, which GameTables casts to this type as it builds its
 * settings. The numbers must equal the table's ids; a key without a row reads as an empty list.
 */
namespace Sample.Core.Tables;

/// <summary>Keys of the global settings. Those from 500000 are this core's own.</summary>
internal enum Setting
{
    FirstMonsterDelay = 1,
    MaxStar = 2,
    TrapMargin = 4,
    PublicCooldown = 7,
    BossBattleLength = 37,
    PowerByStar = 500001,
    CriticalDamage = 500002,
    LinkBonus = 500003,
    SacrificeState = 500004,
    SacrificeLayers = 500005,
    ComputerDamageByLevel = 500010,
    ComputerThinkTimeByLevel = 500011,
    HpPerDifficulty = 500012,
    DuelKillsPerSend = 500020,
    SendSkill = 500021,
    BossBattleMonster = 500030,
    ShieldTime = 500040,
    ShieldCooldown = 500041,
    LastShieldPhase = 500042,
    StarPrice = 500043,
    CallBossSkill = 500044,
}
