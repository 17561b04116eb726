namespace Sample.Packer;

/// <summary>
/// Turns one kind of file in a family's folder into assets. Every implementation is used without registration, from
/// several threads at once; the one with the longest matching suffix gets the file.
/// </summary>
public interface ISourceKind
{
    /// <summary>Endings of file names, such as ".svg" or ".sound.json".</summary>
    IEnumerable<string> Suffixes { get; }

    /// <summary>Any exception is reported against the file.</summary>
    void Pack(SourceFile file, BundleDraft bundle);
}
