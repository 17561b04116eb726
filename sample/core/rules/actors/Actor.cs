using Sample.Core.Tables;

namespace Sample.Core.Rules;

/// <summary>A state on an actor, such as a slow.</summary>
internal sealed class ActiveState(StateRow row)
{
    public StateRow Row { get; } = row;

    public int Layers { get; set; }

    public int EndFrame { get; set; }

    public int Value => Row.StateParam1.At(0) * Layers;
}

/// <summary>A hero or a monster.</summary>
internal abstract class Actor(int id, Camp camp, SkillRow[] skills)
{
    /// <summary>The instance id by which commands name it.</summary>
    public int Id { get; } = id;

    public Camp Camp { get; } = camp;

    public SkillRow[] Skills { get; } = skills;

    /// <summary>The milliseconds until each of <see cref="Skills"/> is ready.</summary>
    public int[] Waits { get; } = new int[skills.Length];

    public List<ActiveState> States { get; } = [];

    /// <summary>It has left the field; shots that are still flying at it do nothing.</summary>
    public bool IsGone { get; set; }

    public bool IsHeld => Total(StateType.Held) != 0;

    public int Total(StateType type)
    {
        int total = 0;
        foreach (ActiveState state in States)
        {
            if (state.Row.StateType == type)
                total += state.Value;
        }
        return total;
    }
}
