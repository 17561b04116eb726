using Sample.Core.Rules;

namespace Sample.Core.Modes;

/// <summary>How a melee player's target is chosen.</summary>
internal enum AttackPattern
{
    Random = 0,
    Weakest = 1,
    Chosen = 2,
    Revenge = 3,
}

/// <summary>What a camp has only in a melee.</summary>
internal sealed class Contender(Camp camp)
{
    public Camp Camp { get; } = camp;

    public AttackPattern Pattern { get; set; }

    public Contender? Target { get; set; }

    public Contender? LastAttacker { get; set; }

    public int KillEnergy { get; set; }

    public int BossEnergy { get; set; }

    /// <summary>The frame in which the shield was last raised; its cooldown also runs from the start.</summary>
    public int ShieldFrame { get; set; }

    public int ShieldEndFrame { get; set; }

    public int StarsBought { get; set; }

    public int KnockOuts { get; set; }
}
