namespace TestSupport;

/// <summary>Places in the checkout that the tests were built from.</summary>
internal static class Repository
{
    public static string Root { get; } = FindRoot();

    /// <summary>The sample's text sources.</summary>
    public static string Content => Path.Join(Root, "sample", "content");

    /// <summary>The packaged data folder, which the build packs from <see cref="Content"/>.</summary>
    public static string PackagedData => Path.Join(Root, "artifacts", "data");

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Join(folder.FullName, "Varn.slnx")))
            folder = folder.Parent ?? throw new InvalidOperationException("The tests run outside their checkout.");
        return folder.FullName;
    }
}
