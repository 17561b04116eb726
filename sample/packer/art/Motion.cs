using System.Text.Json;
using System.Text.Json.Serialization;
using SkiaSharp;

namespace Sample.Packer;

/// <summary>One way in which a figure moves, from which its frames are posed.</summary>
/// <param name="Names">The animations that show these frames; "*" stands for the figure's id.</param>
/// <param name="Interval">Seconds per frame.</param>
/// <param name="Tracks">By the class of a part, or by <see cref="WholeFigure"/>.</param>
internal sealed record Motion(
    string[] Names, int Frames, float Interval, bool Loop, Dictionary<string, Motion.Track>? Tracks)
{
    public const string WholeFigure = "figure";

    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>Reads named sets of motions.</summary>
    public static Dictionary<string, Motion[]> ReadSets(string path) =>
        JsonSerializer.Deserialize<Dictionary<string, Motion[]>>(File.ReadAllBytes(path), Format) ?? [];

    /// <summary>From 0 to 1. A loop stops one step short of its end, which is its start again.</summary>
    public float ProgressAt(int frame) => frame / (float)Math.Max(Loop ? Frames : Frames - 1, 1);

    /// <summary>Values spread evenly over the motion: pixels, degrees clockwise, and factors.</summary>
    internal sealed record Track(
        float[]? X, float[]? Y, float[]? Angle, float[]? Scale, float[]? ScaleX, float[]? ScaleY, float[]? Alpha)
    {
        /// <summary>Saves the canvas and moves it into this track's pose.</summary>
        public void Apply(SKCanvas canvas, SKPoint pivot, float progress)
        {
            using var fade = new SKPaint { Color = SKColors.White.WithAlpha((byte)(At(Alpha, progress, 1) * 255)) };
            if (Alpha == null)
                canvas.Save();
            else
                canvas.SaveLayer(fade);

            float scale = At(Scale, progress, 1);
            canvas.Translate(At(X, progress, 0), At(Y, progress, 0));
            canvas.RotateDegrees(At(Angle, progress, 0), pivot.X, pivot.Y);
            canvas.Scale(scale * At(ScaleX, progress, 1), scale * At(ScaleY, progress, 1), pivot.X, pivot.Y);
        }

        private static float At(float[]? keys, float progress, float rest)
        {
            if (keys == null)
                return rest;

            float position = progress * (keys.Length - 1);
            int before = (int)position;
            return float.Lerp(keys[before], keys[Math.Min(before + 1, keys.Length - 1)], position - before);
        }
    }
}
