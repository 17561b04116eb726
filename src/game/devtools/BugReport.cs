using Util;

namespace Varn;

/// <summary>Captures errors and exceptions for the error-log upload.</summary>
public sealed class BugReport : TSingleton<BugReport>
{
    public void DisableExceptionHandler()
    {
        // TODO
    }
}
