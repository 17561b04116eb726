/*
 * Draws each top-level group of an SVG as a figure and collects the bitmaps in a sheet, which
 * packs them into one texture. A figure without a motion set gives one still sprite; one with a
 * set gives a sprite for each frame of each motion, plus the animations that list them. Pack fills
 * the sheet first and writes it last, since the atlas can be arranged only when all pictures are
 * known. The sheet owns the bitmaps until it is disposed.
 */
using System.Text.Json;
using System.Xml.Linq;
using Platform.Bundles;
using SkiaSharp;

namespace Sample.Packer;

/// <summary>
/// "name.figures.svg": figures posed into the frames of one sprite sheet. If any of them moves, a template with their
/// animations comes with it.
/// </summary>
internal sealed class FigureSource : ISourceKind
{
    private const string MotionsFile = "art/motions.json";
    private const int LargestSheet = 2048;
    private const int LookDirections = 5;
    private const float DefaultPixelsPerUnit = 100;

    public IEnumerable<string> Suffixes => [".figures.svg"];

    public void Pack(SourceFile file, BundleDraft bundle)
    {
        XElement svg = SvgFile.Load(file.FullPath);
        // Cutting the relative path off the full one leaves the source root:
        // "/src/ui/a.figures.svg" less "ui/a.figures.svg" is "/src/".
        var motionSets = Motion.ReadSets(Path.Join(file.FullPath[..^file.Path.Length], MotionsFile));
        using var sheet = new Sheet(file.Name, (float?)svg.Attribute("data-pixels-per-unit") ?? DefaultPixelsPerUnit);
        foreach (XElement group in svg.Elements(SvgFile.Svg + "g"))
        {
            using var figure = new Figure(group, svg.Elements(SvgFile.Svg + "defs"));
            if (figure.MotionSet == null)
                sheet.AddSprite(figure.Id, figure.Draw(null, 0));
            else if (motionSets.TryGetValue(figure.MotionSet, out Motion[]? motions))
                sheet.AddAnimations(figure, motions);
            else
                throw new ContentException(file, $"{MotionsFile} has no \"{figure.MotionSet}\".");
        }

        sheet.WriteTo(bundle, file);
    }

    private sealed class Sheet(string name, float pixelsPerUnit) : IDisposable
    {
        private readonly Dictionary<string, SKBitmap> _pictures = [];
        private readonly Dictionary<string, SKPointI> _origins = [];
        private readonly List<object> _animations = [];
        private SKPoint? _hand;

        /// <returns>A reference to the sprite.</returns>
        public string AddSprite(string sprite, (SKBitmap Picture, SKPointI Origin) frame)
        {
            _pictures.Add(sprite, frame.Picture);
            _origins.Add(sprite, frame.Origin);
            return $"@{name}#{sprite}";
        }

        public void AddAnimations(Figure figure, Motion[] motions)
        {
            // One template has one hand: the first animated figure that has a hand sets it, and
            // later ones are ignored.
            _hand ??= figure.Hand;
            foreach (Motion motion in motions)
            {
                string[] names =
                    [.. motion.Names.Select(each => each.Replace("*", figure.Id, StringComparison.Ordinal))];
                // Frames are drawn once, under the first name, and the other names share them. For
                // figure "hero", names "*_run" and "*_walk" and two frames, both animations list
                // hero_run_0 and hero_run_1. The array is filled here, while the figure is not yet
                // disposed.
                string[] keyframes = [.. Enumerable.Range(0, motion.Frames).Select(
                    frame => AddSprite($"{names[0]}_{frame}", figure.Draw(motion.Tracks, motion.ProgressAt(frame))))];
                foreach (string each in names)
                    _animations.Add(new { name = each, loop = motion.Loop, interval = motion.Interval, keyframes });
            }
        }

        public void WriteTo(BundleDraft bundle, SourceFile file)
        {
            if (Atlas.Arrange(_pictures, LargestSheet) is not [var atlas])
                throw new ContentException(file, "The frames do not fit one texture.");

            var sprites = atlas.Places.ToDictionary(place => place.Key, place => new
            {
                rect = new[] { place.Value.Left, place.Value.Top, place.Value.Width, place.Value.Height },
                pivot = new[] { _origins[place.Key].X, _origins[place.Key].Y },
            });
            bundle.Add(file, name, SvgPictures.TextureKind, atlas.ToPng(_pictures));
            // Property names become JSON keys as spelt, also those taken from a variable such as
            // sprites or pixelsPerUnit, so renaming one changes the packed data.
            var sheet = new { texture = $"@{name}", pixelsPerUnit, sprites };
            bundle.AddJson(file, name, "sheet", JsonSerializer.SerializeToElement(sheet));
            if (_animations.Count > 0)
                bundle.AddJson(file, name, Template.Kind, JsonSerializer.SerializeToElement(DescribeTemplate()));
        }

        public void Dispose()
        {
            foreach (SKBitmap picture in _pictures.Values)
                picture.Dispose();
        }

        private object DescribeTemplate()
        {
            // Pixels are turned into units and y changes sign: a hand at (50, -120) with 100
            // pixels per unit lands at (0.5, 1.2). Without a hand the child stays at the origin
            // and the list of attack positions is empty.
            SKPoint hand = _hand ?? default;
            string[] attackPosList = [.. Enumerable.Repeat("Hand", _hand == null ? 0 : LookDirections)];
            return new
            {
                behaviours = new[] { new { type = "FrameAnimComponent", anims = _animations, attackPosList } },
                children = new[]
                {
                    new { name = "Hand", position = new[] { hand.X / pixelsPerUnit, -hand.Y / pixelsPerUnit } },
                },
            };
        }
    }
}
