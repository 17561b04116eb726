/// <summary>The native entry points of an iOS build. On every other system they do nothing.</summary>
public static class ImportIOS
{
    public static void SayHello()
    {
    }

    public static void OnShowLogin()
    {
    }
}
