using Sample.Core.Rules;

namespace Sample.Core.Modes;

/// <summary>Tutorials and the test scene: a duel in which only the client's script brings monsters.</summary>
internal sealed class LocalMode(Battle battle) : Mode(battle)
{
    /// <summary>For the monsters that a scripted boss summons.</summary>
    protected override (int Hp, int Reward) Strength =>
        Tables.DuelCurve is [var first, ..] ? (first.Hp, first.Sp) : (1, 0);

    /// <summary>The client starts no cooldowns here, and the script sets its own limits.</summary>
    public override void Begin()
    {
    }

    public override void Tick()
    {
    }
}
