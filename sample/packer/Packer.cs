using Platform.Bundles;

namespace Sample.Packer;

/// <summary>Builds the packaged data folder from the content folder; docs/formats.md describes both.</summary>
public static class Packer
{
    /// <summary>Runs every step. The output folder is touched only when there are no errors.</summary>
    public static IReadOnlyList<ContentException> Pack(string contentFolder, string outputFolder)
    {
        var job = new PackJob(contentFolder);
        Parallel.ForEach(Implementations.Of<IPackStep>(), step => job.Try(".", () => step.Run(job)));
        IReadOnlyDictionary<string, byte[]> files = job.Finish();
        if (job.Errors.Count == 0)
            Mirror(files, outputFolder);
        return job.Errors;
    }

    /// <summary>Makes the folder hold exactly these files, leaving unchanged ones alone.</summary>
    private static void Mirror(IReadOnlyDictionary<string, byte[]> files, string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (string path in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            if (!files.ContainsKey(Path.GetRelativePath(folder, path)))
                File.Delete(path);
        }

        foreach (var (name, bytes) in files)
        {
            var file = new FileInfo(Path.Join(folder, name));
            if (file.Exists && File.ReadAllBytes(file.FullName).SequenceEqual(bytes))
                continue;
            file.Directory?.Create();
            File.WriteAllBytes(file.FullName, bytes);
        }
    }
}
