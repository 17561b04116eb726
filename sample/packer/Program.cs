/*
 * Runs the packer from the command line, either packing content into a folder or publishing it as
 * a new resource version. Publish packs into a temporary folder first and hands that to Publisher
 * only if Pack found no errors. The exit code is 0 for success, 1 for a failure and 2 for wrong
 * usage.
 */
using Sample.Packer;

// Excluding "publish" as a content folder sends an incomplete publish command to the usage text.
return args switch
{
    ["publish", var content, var packaged, var cdn] => Publish(content, packaged, cdn),
    [not "publish" and var content, var output] => Pack(content, output) ? 0 : 1,
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("""
        usage: Sample.Packer CONTENT-FOLDER OUTPUT-FOLDER
               Sample.Packer publish CONTENT-FOLDER PACKAGED-FOLDER CDN-FOLDER
        """);
    return 2;
}

static bool Pack(string contentFolder, string outputFolder)
{
    IReadOnlyList<ContentException> errors = Packer.Pack(contentFolder, outputFolder);
    foreach (ContentException error in errors)
    {
        // The form that build tools and editors recognise.
        Console.Error.WriteLine($"{Path.Join(contentFolder, error.File)} : error : {error.Message}");
    }
    return errors.Count == 0;
}

static int Publish(string contentFolder, string packagedFolder, string cdnFolder)
{
    DirectoryInfo packed = Directory.CreateTempSubdirectory("varn-publish-");
    try
    {
        // PackJob.Files gives an empty list for a missing folder, so a mistyped path would not
        // show there.
        if (!Directory.Exists(contentFolder))
            throw new DirectoryNotFoundException($"There is no content folder {contentFolder}.");
        if (!Pack(contentFolder, packed.FullName))
            return 1;

        // A null result does not match the pattern, so unchanged content prints the second message
        // and still exits with 0.
        Console.WriteLine(new Publisher(packagedFolder, cdnFolder).Publish(packed.FullName) is var (version, files)
            ? $"Published resource version {version}: {string.Join(", ", files)}"
            : "Nothing has changed since the newest version.");
        return 0;
    }
    catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
    {
        Console.Error.WriteLine($"Nothing was published. {error.Message}");
        return 1;
    }
    finally
    {
        packed.Delete(recursive: true);
    }
}
