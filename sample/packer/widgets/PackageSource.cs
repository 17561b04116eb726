/*
 * Gathers one package while it is constructed: the header gives the dependencies, aliases and
 * slices, the other JSON files become components and the SVG files are drawn into atlases.
 * Description collects what is known about the package, while ComponentFiles and Atlases keep the
 * sources and PNG bytes by the names used in it.
 */
using System.Text.Json;
using Platform.Widgets;
using SkiaSharp;

namespace Sample.Packer;

/// <summary>The folder of one widget package, read and drawn.</summary>
internal sealed class PackageSource
{
    public const string FileName = "package.json";

    public PackageSource(PackJob job, SourceFile file, Theme theme)
    {
        string folder = Path.GetDirectoryName(file.Path) ?? "";
        Header header = file.ReadJson().Deserialize<Header>(JsonSerializerOptions.Web) ?? new Header();
        (File, Resource) = (file, header.Resource);
        Description = new WidgetPackage.Description
        {
            Name = Path.GetFileName(folder),
            Dependencies = header.Dependencies,
            Aliases = header.Aliases,
        };

        // The header lies in the same folder and is no component, so it is left out.
        foreach (SourceFile component in job.Files(folder, "*.json").Where(json => json.Path != file.Path))
        {
            job.Try(component.Path, () =>
            {
                Description.Components.Add(ItemName(component), theme.Expand(component.ReadJson()));
                ComponentFiles.Add(ItemName(component), component);
            });
        }
        DrawImages(job, job.Files(folder, "*.svg"), header.Slices);
    }

    public SourceFile File { get; }

    /// <summary>Its path among the packaged resources, or null for a package that comes in a UI bundle.</summary>
    public string? Resource { get; }

    public WidgetPackage.Description Description { get; }

    public Dictionary<string, SourceFile> ComponentFiles { get; } = [];

    /// <summary>PNG files by asset name.</summary>
    public Dictionary<string, byte[]> Atlases { get; } = [];

    private void DrawImages(PackJob job, IEnumerable<SourceFile> files, Dictionary<string, float[]> slices)
    {
        var images = new Dictionary<string, SKBitmap>();
        foreach (SourceFile file in files)
            job.Try(file.Path, () => images.Add(ItemName(file), SvgPictures.Draw(file.ReadText())));

        // Margins run left, top, right, bottom and must leave some of the image between them: one
        // 20 pixels wide takes 10 and 9, not 10 and 10.
        foreach ((string name, float[] slice) in slices)
        {
            if (!images.TryGetValue(name, out SKBitmap? image)
                || slice is not [var left, var top, var right, var bottom]
                || left + right >= image.Width || top + bottom >= image.Height)
                throw new ContentException(File, $"The slice \"{name}\" needs an image and four margins that fit it.");
        }

        foreach (Atlas atlas in Atlas.Arrange(images))
        {
            // Until the PNG is stored below, Atlases.Count is the index of the atlas at hand: 0
            // for the first, which is then named "atlas0". Storing it earlier would shift the
            // indices by one.
            foreach ((string name, SKRectI at) in atlas.Places)
            {
                Description.Images[name] = new WidgetPackage.Image(
                    Atlases.Count, [at.Left, at.Top, at.Width, at.Height], slices.GetValueOrDefault(name));
            }
            Description.Atlases.Add($"atlas{Atlases.Count}");
            Atlases[Description.Atlases[^1]] = atlas.ToPng(images);
        }

        // The bitmaps are needed until the last atlas is encoded.
        foreach (SKBitmap image in images.Values)
            image.Dispose();
    }

    /// <summary>Subfolders only keep the sources tidy.</summary>
    private static string ItemName(SourceFile file) => Path.GetFileName(file.Name);

    /// <summary>
    /// Settings left out of the file become empty collections, so the code that reads them needs no
    /// null checks; only Resource may be null.
    /// </summary>
    private sealed record Header
    {
        public string? Resource { get; init; }

        public List<string> Dependencies { get; init; } = [];

        public Dictionary<string, string> Aliases { get; init; } = [];

        public Dictionary<string, float[]> Slices { get; init; } = [];
    }
}
