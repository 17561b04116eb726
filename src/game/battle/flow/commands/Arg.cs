namespace Varn;

/// <summary>The positions of the values in each kind of record, counted from 0 after the command id.</summary>
public static class Arg
{
    public const int Frame = 0, Camp = 1;

    /// <summary>The first value of a command that has no camp (181 to 199).</summary>
    public const int CamplessValue = 1;

    /// <summary>A record of the out-of-step report has this flag in place of a frame.</summary>
    public const int IsLastOfReport = 0;

    /// <summary>The first value after the camp.</summary>
    public const int Value = 2;

    /// <summary>The hero, monster or trap that the command is about.</summary>
    public const int InstanceId = 2;

    public static class NewHero
    {
        public const int HeroId = 2, InstanceId = 3, Star = 4, Cell = 5;
    }

    /// <summary>These follow the values of <see cref="NewHero"/>. The last one is optional.</summary>
    public static class Buy
    {
        public const int Kind = 6, SkillId = 7, SourceCell = 8, AllUp = 9;
    }

    /// <summary>These follow the values of <see cref="NewHero"/>.</summary>
    public static class ResetHero
    {
        public const int IsTransformed = 6, TransformType = 7;
    }

    public static class Swap
    {
        public const int CellA = 2, CellB = 3;
    }

    public static class Transform
    {
        public const int Cell = 3, IsTransformed = 4, Type = 5;
    }

    public static class Strength
    {
        public const int LineUpSlot = 2, Level = 3;
    }

    /// <summary>A level, flag or count that all of a camp's heroes of one kind share.</summary>
    public static class Kind
    {
        public const int HeroId = 2, Value = 3, Total = 4;
    }

    public static class Limits
    {
        public const int MaxStar = 2, MaxStrength = 3;
    }

    public static class SkillCount
    {
        public const int SkillId = 3, Count = 4, Total = 5;
    }

    public static class Layers
    {
        public const int Cell = 2, Count = 3, FirstAbsorbed = 4;
    }

    public static class AbsorbTimer
    {
        public const int Cell = 2, Left = 3, Total = 4;
    }

    public static class NewMonster
    {
        public const int MonsterId = 2, InstanceId = 3, Hp = 4, Distance = 5;
    }

    public static class Hit
    {
        public const int Hp = 3, BloodType = 4, SkillId = 5, Damage = 7, IsInstantDeath = 8;
        public const int TotalHigh = 9, TotalLow = 10, AttackerCamp = 11;
    }

    /// <summary>Only a monster's move has a mode.</summary>
    public static class Move
    {
        public const int Distance = 3, Mode = 4;
    }

    public static class Buff
    {
        public const int StateId = 3, Value = 4, Layers = 5;
    }

    public static class BuffCount
    {
        public const int ActorKind = 2, InstanceId = 3, StateId = 4, Used = 5, Total = 6;
    }

    public static class CellBuff
    {
        public const int Cell = 2, SkillId = 3, StateId = 4, Layers = 5;
    }

    /// <summary>All but the first are optional.</summary>
    public static class Money
    {
        public const int Energy = 2, Cell = 3, Gain = 4, GainKind = 5, SkillId = 6;
    }

    public static class User
    {
        public const int UserId = 2, Energy = 3, Life = 4, HeroesBought = 5, PlayEnergy = 6;
    }

    public static class Ranking
    {
        public const int Place = 2, KillerCamp = 3, Reward = 4, KillCount = 5;
    }

    public static class Cast
    {
        public const int CasterKind = 2, CasterId = 3, SkillId = 4, LifeTime = 5;
        public const int TargetCamp = 6, TargetKind = 7, Target = 8, CasterCell = 9;
    }

    public static class Chain
    {
        public const int SkillId = 2, FirstMonster = 3;
    }

    public static class NewTrap
    {
        public const int CasterKind = 2, CasterId = 3, SkillId = 4, AttackedCamp = 5, Distance = 6, InstanceId = 7;
    }

    public static class ResetTrap
    {
        public const int Distance = 2, InstanceId = 3, SkillId = 4;
    }

    public static class TrapPair
    {
        public const int Hitting = 2, Entered = 3;
    }

    public static class Boss
    {
        public const int MonsterId = 2, TimeLeft = 3, TotalTime = 4;
    }

    /// <summary>It has no camp. The frame comes only during a reconnection.</summary>
    public static class Wave
    {
        public const int WaveId = 1, FirstId = 2, BossId = 3, BossGroup = 4, Frame = 5;
    }
}
