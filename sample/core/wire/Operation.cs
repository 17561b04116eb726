namespace Sample.Core.Wire;

/// <summary>What a player does. The numbers up to 17 are also the ids of the client's actions, except 9.</summary>
internal enum OperationKind
{
    Buy = 1,
    Merge = 2,
    MergeAny = 3,
    RaiseStar = 4,
    Copy = 5,
    Swap = 6,
    HeroSkill = 7,
    Talent = 8,
    ChooseTarget = 9,
    BuyStar = 10,
    Shield = 11,
    Strengthen = 12,
    CallBoss = 13,
    SetSpeed = 14,
    Sacrifice = 15,
    PutOwnHero = 16,
    PutRivalHero = 17,
    AddEnergy = 20,
    AddLife = 21,
    Retire = 22,
}

/// <summary>An operation as the server relays it. One stamped with frame n takes effect in frame n + 1.</summary>
internal readonly record struct Operation(OperationKind Kind, int Frame, int UserId, int Data1, int Data2, int Data3)
{
    /// <summary>In <see cref="Data3"/>: the player leaves the choice to the dice.</summary>
    public const int AtRandom = 99;

    public static Operation Read(ref FrameReader reader) => new(
        (OperationKind)reader.ReadByte(),
        reader.ReadInt32(),
        reader.ReadInt32(),
        reader.ReadInt32(),
        reader.ReadInt32(),
        reader.ReadInt32());
}
