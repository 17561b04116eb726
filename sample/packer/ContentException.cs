namespace Sample.Packer;

/// <summary>A fault in the content, which fails the build.</summary>
/// <param name="file">The path of the file at fault, inside the content folder.</param>
public sealed class ContentException(string file, string message) : Exception(message)
{
    public ContentException(SourceFile file, string message)
        : this(file.Path, message)
    {
    }

    public string File => file;
}
