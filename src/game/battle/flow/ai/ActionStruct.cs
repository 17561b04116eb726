namespace Varn;

/// <summary>What a computer opponent does to seem human.</summary>
public enum ActionType
{
    sendEmoji = 1,
    surrender = 2,
    delay = 3,
}

/// <summary>One gesture of a rule.</summary>
/// <param name="id">The rule's id.</param>
/// <param name="delay">Logic frames before it.</param>
public readonly record struct ActionStruct(int id, int delay, ActionType aiAction, IList<int> actionParams);
