using Engine;
using TestSupport;

namespace GameTests.Configuration;

/// <summary>A runtime on empty folders, with no table left loaded before or after.</summary>
public abstract class TableTestBase : IDisposable
{
    protected TableTestBase() => ConfigDataGroupBase.DisposeAll();

    private protected TestRuntime Runtime { get; } = new();

    public void Dispose()
    {
        ConfigDataGroupBase.DisposeAll();
        Runtime.Dispose();
    }
}
