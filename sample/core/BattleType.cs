namespace Sample.Core;

/// <summary>The battle types that the rules tell apart. Every other type is a duel with its own mode row.</summary>
public enum BattleType
{
    Duel = 1,
    Coop = 2,
    GuidedDuel1 = 4,
    GuidedDuel2 = 5,
    GuidedDuel3 = 7,
    InvitedCoop = 8,
    Local = 101,
    Melee = 1000,
    Boss = 1006,
}
