using Platform.Graphics;
using Platform.Scene;

namespace Platform.Effects;

/// <summary>
/// Chooses among clips by parameters. A flag that is named like a state is a trigger: the next step lowers it and
/// enters that state. Other flags, and the numbers, keep their values.
/// </summary>
public sealed class AnimationMachine : Behaviour
{
    private static readonly Dictionary<string, int> Ids = [];

    private readonly HashSet<int> _flags = [];
    private readonly Dictionary<int, float> _numbers = [];
    private Renderer[] _renderers = [];
    private float _time;

    /// <summary>The clip of each state. The machine poses them, so they must not play by themselves.</summary>
    public Dictionary<string, ClipPlayer> States { get; set; } = [];

    /// <summary>The name of the present state; a template sets the first.</summary>
    public string State { get; set; } = "";

    public float Speed { get; set; } = 1;

    /// <summary>Whether it stands still while nothing on or below its object is drawn.</summary>
    public bool RestsUnseen { get; set; }

    /// <summary>The id, never 0, by which a parameter is addressed.</summary>
    public static int IdOf(string name)
    {
        if (!Ids.TryGetValue(name, out int id))
            Ids[name] = id = Ids.Count + 1;
        return id;
    }

    public bool GetFlag(int id) => _flags.Contains(id);

    public void SetFlag(int id, bool raised)
    {
        if (raised)
            _flags.Add(id);
        else
            _flags.Remove(id);
    }

    public float GetNumber(int id) => _numbers.GetValueOrDefault(id);

    public void SetNumber(int id, float value) => _numbers[id] = value;

    public void Advance(float seconds)
    {
        if (RestsUnseen && !Array.Exists(_renderers, static renderer => renderer.IsRunning))
            return;

        foreach (string state in States.Keys)
        {
            if (_flags.Remove(IdOf(state)))
                (State, _time) = (state, 0);
        }

        _time += seconds * Speed;
        States.GetValueOrDefault(State)?.Seek(_time);
    }

    protected override void OnCreate() => _renderers = [.. SceneObject.GetAllInChildren<Renderer>(true)];

    protected override void OnUpdate() => Advance(Time.Delta);
}
