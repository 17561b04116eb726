namespace Sample.Packer;

/// <summary>Copies "loose" into the packaged folder as it is.</summary>
internal sealed class LooseFilesStep : IPackStep
{
    public void Run(PackJob job) =>
        job.ForEach(job.Files("loose"), file => job.AddFile(file.RelativePath, file.ReadBytes()));
}
