namespace Varn;

/// <summary>A buff that a skill has laid on a cell.</summary>
public sealed class MapBuffInfo(int posId, int skillTypeId, int stateId, int stateNum)
{
    public int posId { get; } = posId;

    public int skillTypeId { get; } = skillTypeId;

    public int stateId { get; } = stateId;

    /// <summary>The number of stacks.</summary>
    public int stateNum { get; set; } = stateNum;
}
