using System.Text.RegularExpressions;

namespace Sample.Packer;

/// <summary>
/// The notes of a track. Each word is one step: "F#4" or "Bb2" strikes a note, "C4+E4" several, "-" holds what was
/// struck, "." is silence. A "|" only marks a bar for the reader.
/// </summary>
internal sealed partial record Score(IReadOnlyList<Score.Note> Notes, int Steps)
{
    private const string Scale = "C.D.EF.G.A.B";
    private const int ConcertPitchKey = 4 * 12 + 9;
    private const float ConcertPitch = 440;

    public static Score Parse(IEnumerable<string> lines)
    {
        string[] words = [.. lines.SelectMany(line => line.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries))];
        List<Note> notes = [];
        foreach (var (step, word) in words.Index().Where(each => each.Item is not ("-" or ".")))
        {
            int length = 1 + words.Skip(step + 1).TakeWhile(next => next == "-").Count();
            notes.AddRange(word.Split('+').Select(name => new Note(step, length, FrequencyOf(name))));
        }
        return notes.Count > 0
            ? new Score(notes, words.Length)
            : throw new InvalidDataException("A track has no notes.");
    }

    private static float FrequencyOf(string name)
    {
        if (!NoteName().IsMatch(name))
            throw new InvalidDataException($"\"{name}\" is no note.");

        int accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        int key = (name[^1] - '0') * Scale.Length + Scale.IndexOf(name[0]) + accidental;
        return ConcertPitch * MathF.Pow(2, (float)(key - ConcertPitchKey) / Scale.Length);
    }

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex NoteName();

    /// <param name="Start">In steps, like the length.</param>
    /// <param name="Frequency">In hertz.</param>
    public readonly record struct Note(int Start, int Length, float Frequency);
}
