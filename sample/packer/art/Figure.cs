using System.Globalization;
using System.Runtime.InteropServices;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Sample.Packer;

/// <summary>
/// A top-level group of an SVG file, drawn in poses. Its child groups that have a class are its moving parts.
/// </summary>
internal sealed class Figure : IDisposable
{
    /// <summary>How far from its origin a figure may draw, in pixels.</summary>
    private const int Reach = 320;

    private static readonly XNamespace Svg = SvgFile.Svg;

    private readonly List<(string? Class, SKPoint Pivot, SKSvg Drawing)> _parts = [];
    private readonly SKPoint _pivot;

    public Figure(XElement group, IEnumerable<XElement> definitions)
    {
        Id = (string?)group.Attribute("id") ?? throw new InvalidDataException("A figure has no id.");
        MotionSet = (string?)group.Attribute("data-motions");
        Hand = ReadPoint(group, "data-hand");
        _pivot = ReadPoint(group, "data-pivot") ?? default;

        // Neighbours that do not move by themselves are drawn as one.
        List<XElement> still = [];
        foreach (XElement child in group.Elements())
        {
            if (child.Attribute("class") is not { } name)
            {
                still.Add(child);
                continue;
            }

            AddPart(null, default, still);
            AddPart(name.Value, ReadPoint(child, "data-pivot") ?? default, [child]);
            still = [];
        }

        AddPart(null, default, still);

        void AddPart(string? name, SKPoint pivot, List<XElement> shapes)
        {
            if (shapes.Count > 0)
                _parts.Add((name, pivot, Parse(definitions, new XElement(group.Name, Looks(group), shapes))));
        }
    }

    public string Id { get; }

    /// <summary>The name of its motions; without any it is a still picture.</summary>
    public string? MotionSet { get; }

    /// <summary>Where its attacks start, in pixels from its origin.</summary>
    public SKPoint? Hand { get; }

    /// <summary>The figure in one pose, trimmed, and where its origin lies in that picture.</summary>
    public (SKBitmap Picture, SKPointI Origin) Draw(IReadOnlyDictionary<string, Motion.Track>? tracks, float progress)
    {
        using var stage = new SKBitmap(2 * Reach, 2 * Reach);
        using var canvas = new SKCanvas(stage);
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(Reach, Reach);
        tracks?.GetValueOrDefault(Motion.WholeFigure)?.Apply(canvas, _pivot, progress);
        foreach ((string? name, SKPoint pivot, SKSvg drawing) in _parts)
        {
            int unposed = canvas.Save();
            tracks?.GetValueOrDefault(name ?? "")?.Apply(canvas, pivot, progress);
            canvas.DrawPicture(drawing.Picture, -Reach, -Reach);
            canvas.RestoreToCount(unposed);
        }

        canvas.RestoreToCount(1);
        SKRectI visible = VisibleBounds(stage);
        using var trimmed = new SKBitmap();
        stage.ExtractSubset(trimmed, visible);
        return (trimmed.Copy(), new SKPointI(Reach - visible.Left, Reach - visible.Top));
    }

    public void Dispose() => _parts.ForEach(part => part.Drawing.Dispose());

    private static IEnumerable<XAttribute> Looks(XElement group) => group.Attributes().Where(each => each.Name != "id");

    private static SKPoint? ReadPoint(XElement element, string attribute) =>
        ((string?)element.Attribute(attribute))?.Split(' ') is [var x, var y]
            ? new SKPoint(float.Parse(x, CultureInfo.InvariantCulture), float.Parse(y, CultureInfo.InvariantCulture))
            : null;

    private static SKSvg Parse(IEnumerable<XElement> definitions, XElement shapes)
    {
        var document = new XElement(
            Svg + "svg",
            new XAttribute("width", 2 * Reach), new XAttribute("height", 2 * Reach),
            new XAttribute("viewBox", $"{-Reach} {-Reach} {2 * Reach} {2 * Reach}"),
            definitions, shapes);
        var drawing = new SKSvg();
        drawing.FromSvg(document.ToString(SaveOptions.DisableFormatting));
        return drawing;
    }

    /// <summary>What is drawn, with a pixel to spare so that filtering does not cut its edge.</summary>
    private static SKRectI VisibleBounds(SKBitmap stage)
    {
        ReadOnlySpan<uint> pixels = MemoryMarshal.Cast<byte, uint>(stage.GetPixelSpan());
        SKRectI bounds = SKRectI.Empty;
        for (int y = 0; y < stage.Height; y++)
        {
            ReadOnlySpan<uint> row = pixels.Slice(y * stage.Width, stage.Width);
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and var first))
                continue;

            var drawn = new SKRectI(first, y, row.LastIndexOfAnyExcept(0u) + 1, y + 1);
            bounds = bounds.IsEmpty ? drawn : SKRectI.Union(bounds, drawn);
        }

        bounds = bounds.IsEmpty ? SKRectI.Create(Reach, Reach, 1, 1) : bounds;
        return SKRectI.Intersect(SKRectI.Inflate(bounds, 1, 1), stage.Info.Rect);
    }
}
