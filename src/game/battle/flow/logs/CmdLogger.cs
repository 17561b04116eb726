namespace Engine;

// TODO
public static class CmdLogger
{
    public static void Push(ReadOnlySpan<char> record) { }
}
