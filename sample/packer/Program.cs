using Sample.Packer;

if (args is not [string contentFolder, string outputFolder])
{
    Console.Error.WriteLine("usage: Sample.Packer CONTENT-FOLDER OUTPUT-FOLDER");
    return 2;
}

IReadOnlyList<ContentException> errors = Packer.Pack(contentFolder, outputFolder);
foreach (ContentException error in errors)
{
    // The form that build tools and editors recognise.
    Console.Error.WriteLine($"{Path.Join(contentFolder, error.File)} : error : {error.Message}");
}
return errors.Count == 0 ? 0 : 1;
