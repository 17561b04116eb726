/*
 * Packs small source trees written to a temporary folder and reads the results back through the
 * platform's own bundle loader. Each test writes under "in", calls Pack, which returns the faults
 * found as a list, and opens bundles below "out/android" with Load. The tests cover naming and
 * references, fault reports, repeated packing and the synthesis of looped sound.
 */
using Platform.Audio;
using Platform.Bundles;
using Platform.Graphics;
using Sample.Packer;
using TestSupport;
using Color32 = Platform.Color32;

namespace SampleTests.Packing;

public sealed class PackerTests : IDisposable
{
    /// <summary>
    /// The view box of 2 by 1 is drawn at 8 by 4, a scale of 4, so the rectangle from x = 1 fills
    /// columns 4 to 7. Pixel (1, 1) stays clear and pixel (6, 1) is red.
    /// </summary>
    private const string RedDot = """
        <svg xmlns="http://www.w3.org/2000/svg" width="8" height="4" viewBox="0 0 2 1">
          <rect x="1" width="1" height="1" fill="red"/>
        </svg>
        """;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Sources_land_in_lower_case_bundles_whose_references_make_the_manifest()
    {
        _folder.Write("in/model/common/Art.bin/dots/Red.svg", RedDot);
        // The reference is in lower case although the source is Art.bin/dots/Red.svg; it must
        // still resolve, and it is what makes spark depend on art in the manifest.
        _folder.Write("in/model/effect/Spark.template.json", """{ "name": "@common/art.bin:dots/red" }""");
        _folder.Write("in/lua/ui/Login.lua", "return 1");

        Assert.Empty(Pack());

        var manifest = Load<BundleManifest>("model/model", BundleManifest.AssetName);
        Assert.Equal(["common/art.bin", "effect/spark.bin"], manifest.Bundles);
        Assert.Equal(["common/art.bin"], manifest.DependenciesOf("effect/spark.bin"));
        Assert.Equal("return 1", Load<RawAsset>("lua64/lua_ui.bin", "ui/Login").Text);
        var dot = Load<Texture>("model/common/art.bin", "dots/Red");
        Assert.Equal((8, 4), (dot.Width, dot.Height));
        Assert.Equal((default, new Color32(255, 0, 0)), (dot.GetPixel(1, 1), dot.GetPixel(6, 1)));
    }

    /// <summary>
    /// The last value is a piece of text that the message must contain, so that an author can find
    /// the spot: the unknown key, the bad note or the missing name.
    /// </summary>
    [Theory]
    [InlineData("model/a.template.json", """{ "name": "@gone.bin:x" }""", "@gone.bin:x")]
    [InlineData("model/a.template.json", "{ 1", "LineNumber")]
    [InlineData("model/a.tempalte.json", "{}", "tempalte")]
    [InlineData("res/a.bmp", "", "kind of file")]
    [InlineData("sound/a.sound.json", """{ "tracks": [{ "notes": ["C4 H4"] }] }""", "H4")]
    [InlineData("sound/a.sound.json", """{ "tracks": [{ "notes": ["C4"], "gian": 1 }] }""", "gian")]
    [InlineData("sound/a.sound.json",
        """{ "loop": true, "tracks": [{ "notes": ["C4 ."] }, { "notes": ["C4 . ."] }] }""", "fill")]
    [InlineData("widgets/Shop/package.json", """{ "dependencies": ["Gone"] }""", "Gone")]
    [InlineData("widgets/Shop/package.json", """{ "slices": { "card": [1, 1, 1, 1] } }""", "card")]
    [InlineData("ui/uilang/de.xml", """<translations><text source="Buy">Kaufen</text></translations>""", "Buy")]
    public void A_fault_names_its_file_and_nothing_is_written(string file, string text, string fault)
    {
        _folder.Write("in/" + file, text);

        ContentException error = Assert.Single(Pack());

        Assert.Equal(file, error.File);
        Assert.Contains(fault, error.Message);
        // One fault stops the whole output: not even the folder may have been created.
        Assert.False(Directory.Exists(_folder["out"]));
    }

    [Fact]
    public void Packing_again_gives_the_same_bytes_and_drops_what_has_no_source_any_more()
    {
        // Noise is the hard case for equal bytes, since it must come out the same on each packing.
        _folder.Write("in/sound/hiss.sound.json", """{ "tracks": [{ "wave": "noise", "notes": ["C6"] }] }""");
        string doomed = _folder.Write("in/loose/Old.txt", "old");
        Pack();
        byte[] first = File.ReadAllBytes(_folder["out/android/sound/hiss.bin"]);
        Assert.True(File.Exists(_folder["out/Old.txt"]));

        File.Delete(doomed);
        Pack();

        Assert.Equal(first, File.ReadAllBytes(_folder["out/android/sound/hiss.bin"]));
        Assert.False(File.Exists(_folder["out/Old.txt"]));
    }

    [Fact]
    public void A_loop_has_its_written_length_and_pitches_and_its_last_note_rings_into_its_start()
    {
        // At tempo 120 a step lasts half a second, so three bars of two steps give 3 seconds:
        // silence, A4, then B flat 3.
        _folder.Write("in/sound/tune.sound.json", """
            { "tempo": 120, "loop": true, "tracks": [{ "release": 0.1, "notes": [". . | A4 - | Bb3 -"] }] }
            """);

        Assert.Empty(Pack());

        var clip = Load<SoundClip>("sound/tune.bin", "tune");
        Assert.Equal(3, clip.Length);
        Assert.InRange(CyclesIn(clip, from: 1, to: 2), 439, 441);
        // B flat 3 is about 233.1 Hz, which gives 116.5 cycles in half a second.
        Assert.InRange(CyclesIn(clip, from: 2.5f, to: 3), 116, 117);
        // The last note's release of 0.1 seconds wraps round to the start: 0.05 seconds of it hold
        // about 11.7 cycles. By 0.2 seconds it has died away.
        Assert.InRange(CyclesIn(clip, from: 0, to: 0.05f), 11, 12);
        Assert.Equal(0, CyclesIn(clip, from: 0.2f, to: 0.9f));
    }

    private static int CyclesIn(SoundClip clip, float from, float to)
    {
        // Samples of the channels are interleaved, so taking one in every clip.Channels leaves the
        // first channel.
        short[] left = [.. clip.Samples.ToArray().Where((_, index) => index % clip.Channels == 0)];
        left = left[(int)(from * clip.SampleRate)..(int)(to * clip.SampleRate)];
        // Counts the steps from zero or below to above zero, one per cycle of a simple wave.
        // Silence gives 0, because its second sample is never positive.
        return left.Zip(left.Skip(1)).Count(pair => pair.First <= 0 && pair.Second > 0);
    }

    private IReadOnlyList<ContentException> Pack() => Packer.Pack(_folder["in"], _folder["out"]);

    private T Load<T>(string bundle, string asset) where T : class =>
        Assert.IsType<T>(Bundle.Open(_folder["out/android/" + bundle])?.Load<T>(asset));
}
