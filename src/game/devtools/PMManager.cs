using Util;

/// <summary>The developer console behind the log viewer's command line.</summary>
public sealed class PMManager : TSingleton<PMManager>; // TODO
