namespace Engine;

/// <summary>
/// The battle world's frame commands, one of each type, in the order in which they were first asked for.
/// </summary>
public sealed class CommandCollection : IDisposable
{
    private readonly List<ICommand> cmds = [];

    public T Get<T>() where T : ICommand, new()
    {
        if (cmds.Find(cmd => cmd.GetType() == typeof(T)) is T existing)
            return existing;

        var created = new T();
        cmds.Add(created);
        return created;
    }

    public void Execute(int frameRate)
    {
        for (int i = 0; i < cmds.Count; i++)
            cmds[i].Execute(frameRate);
    }

    public void Clear(int frameRate)
    {
        for (int i = 0; i < cmds.Count; i++)
            cmds[i].Clear(frameRate);
    }

    public void Dispose() => cmds.Clear();

    public override string ToString() => string.Concat(cmds.Select(cmd => $"{cmd}\n"));
}
