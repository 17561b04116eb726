/*
 * Writes a bundle for each package description under the folder and adds the finished package to
 * one library. The checks start once that is done, because dependencies and component builds look
 * up other packages by name. Wrong dependencies and aliases are reported to the job and the check
 * goes on. Last, the translation files are compared with the texts of all packages together.
 */
using System.Text.Json;
using System.Xml.Linq;
using Platform.Bundles;
using Platform.Widgets;

namespace Sample.Packer;

/// <summary>
/// Packs each folder under "widgets" as a widget package, then builds every component once to check it.
/// </summary>
internal sealed class WidgetPackagesStep : IPackStep
{
    private const string Folder = "widgets";
    private const string TranslationsFolder = "ui/uilang";

    public void Run(PackJob job)
    {
        // Without a theme file the theme is null, and packing fails only where a component names a
        // style or colour. Two such files make this throw.
        var theme = new Theme(job.Files(Folder, Theme.FileName).SingleOrDefault());
        var library = new PackageLibrary(() => new PictureLoader());
        var packages = new List<PackageSource>();
        job.ForEach(job.Files(Folder, PackageSource.FileName), file =>
        {
            var source = new PackageSource(job, file, theme);
            WidgetPackage package = Write(job, source);
            // Neither the list nor the library is filled outside this lock, so callbacks that
            // overlap cannot corrupt the list.
            lock (packages)
            {
                packages.Add(source);
                library.Add(package);
            }
        });

        foreach (PackageSource package in packages)
            Check(job, package, library);
        job.ForEach(job.Files(TranslationsFolder, "*.xml"), file => CheckTranslations(file, packages));
    }

    private static WidgetPackage Write(PackJob job, PackageSource source)
    {
        BundleDraft bundle = source.Resource is { } path
            ? job.Bundle(Family.Resources, path + Family.Resources.Extension)
            : job.Bundle(Family.UI, $"uipanel/{source.Description.Name}{Family.UI.Extension}");
        byte[] json = JsonSerializer.SerializeToUtf8Bytes(source.Description, JsonSerializerOptions.Web);
        bundle.Add(source.File, WidgetPackage.DescriptionAsset, RawAsset.Kind, json);
        foreach ((string name, byte[] png) in source.Atlases)
            bundle.Add(source.File, name, RawAsset.Kind, png);
        // The library's package gets the same JSON bytes that went into the bundle, so the checks
        // below read what was packed.
        return new WidgetPackage(json, source.Atlases.GetValueOrDefault);
    }

    private static void Check(PackJob job, PackageSource source, PackageLibrary library)
    {
        WidgetPackage.Description package = source.Description;
        // If A lists B, and B lists C, A must list C as well. Of several missing names under one
        // dependency, the first is reported.
        foreach (string name in package.Dependencies)
        {
            // The game loads a package's dependencies, but not theirs in turn.
            string? unlisted = library.Find(name)?.Dependencies.Except(package.Dependencies).FirstOrDefault();
            if (library.Find(name) == null)
                job.Report(new ContentException(source.File, $"There is no package \"{name}\"."));
            else if (unlisted != null)
                job.Report(new ContentException(source.File, $"\"{name}\" needs \"{unlisted}\": list it too."));
        }

        // An alias must lead to a component or an image. Except yields distinct values, so two
        // aliases of one missing item give one report.
        foreach (string item in package.Aliases.Values.Except([.. package.Components.Keys, .. package.Images.Keys]))
            job.Report(new ContentException(source.File, $"There is no item \"{item}\"."));

        // The component is disposed at once: what counts is whether it can be created at all.
        foreach ((string name, SourceFile file) in source.ComponentFiles)
            job.Try(file.Path, () => library.Create(package.Name, name).Dispose());
    }

    private static void CheckTranslations(SourceFile file, List<PackageSource> packages)
    {
        IEnumerable<string?> texts = packages.SelectMany(p => p.Description.Components.Values).SelectMany(TextsIn);
        IEnumerable<string?> translated =
            XElement.Parse(file.ReadText()).Elements("text").Select(text => (string?)text.Attribute("source"));
        // Stops at the first source text that no component holds. An element without a "source"
        // attribute gives null, which no component holds either.
        if (translated.Except(texts).ToArray() is [var unused, ..])
            throw new ContentException(file, $"No widget has the text \"{unused}\".");
    }

    /// <summary>
    /// Collects string values at any depth, but not member names: {"a":["x",1]} gives "x" alone.
    /// </summary>
    private static IEnumerable<string?> TextsIn(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.String => [json.GetString()],
        JsonValueKind.Array => json.EnumerateArray().SelectMany(TextsIn),
        JsonValueKind.Object => json.EnumerateObject().SelectMany(member => TextsIn(member.Value)),
        _ => [],
    };
}
