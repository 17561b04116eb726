/*
 * Pins down the edge cases of the static helpers in Utils (parsing, splitting, angles, time
 * stamps, XML, scene search) and of the ShotScreen component. The text and number helpers are
 * called directly, with expected values side by side in tuples. The tests that touch scene objects
 * first create a TestRuntime and step its frames, since destruction and the screenshot take effect
 * only as frames pass.
 */
using System.Numerics;
using System.Xml.Linq;
using Engine;
using Platform;
using Platform.Graphics;
using Platform.Scene;
using TestSupport;

namespace GameTests;

public sealed class UtilsTests
{
    [Fact]
    public void What_does_not_parse_reads_as_zero()
    {
        string[] texts = ["1", "x", "3"];

        // The indexes run from -1 to 3: the two outer ones lie outside the array and "x" is no
        // number, so all three read as 0.
        Assert.Equal([0, 1, 0, 3, 0], Enumerable.Range(-1, 5).Select(index => Utils.GetInt(texts, index)));
        // Only null, the empty text and exactly "0" are false. "00" is true, so the text is not
        // judged by its numeric value.
        Assert.Equal([false, true, false, true], new[] { null, "", "0", "00" }.Select(Utils.GetBool));
        Assert.Equal((false, ""), (Utils.GetBool(texts, 3), Utils.GetString(null, 0)));
        // -1 does not fit an unsigned number and 2147483648 is one more than int.MaxValue; both
        // give 0 instead of throwing or wrapping.
        Assert.Equal((0u, 0, 1.5f), (Utils.GetUInt("-1"), Utils.GetInt("2147483648"), Utils.GetFloat("1.5")));
    }

    /// <summary>
    /// The split is made at the last dot. An empty side keeps what the caller passed in, so ".c"
    /// leaves "key" in place and still counts as found.
    /// </summary>
    [Theory]
    [InlineData("a.b.c", true, "a.b", "c")]
    [InlineData(".c", true, "key", "c")]
    [InlineData("a.", true, "a", "value")]
    [InlineData("abc", false, "key", "value")]
    public void Splitting_leaves_an_empty_side_alone(string text, bool found, string key, string value)
    {
        (string left, string right) = ("key", "value");
        // The call has to come first in the tuple, as left and right are read only after it has
        // written them.
        Assert.Equal((found, key, value), (Utils.GetSplitStringByLast(text, '.', ref left, ref right), left, right));
    }

    /// <summary>
    /// The angle grows from +Z towards +X, and straight ahead is 360, not 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 90)]
    [InlineData(-1, 0, 270)]
    [InlineData(0, 1, 360)]
    [InlineData(0, -1, 180)]
    public void The_turn_from_forward_covers_the_full_circle(float x, float z, float degrees) =>
        Assert.Equal(degrees, Utils.AngleVector360(Vector3.UnitZ, new Vector3(x, 0, z)), 0.01f);

    [Fact]
    public void Time_stamps_survive_the_round_trip_and_marks_are_dropped_before_text()
    {
        Assert.Equal(int.MaxValue, Utils.GetTimeStamp(Utils.GetDateTime(int.MaxValue)));
        Assert.Equal("A", Utils.GetUTF8StringWithoutBom([0xEF, 0xBB, 0xBF, 0x41]));
        // The mark is dropped only when something follows it; three bytes that are nothing but the
        // mark come back as the character.
        Assert.Equal("\uFEFF", Utils.GetUTF8StringWithoutBom([0xEF, 0xBB, 0xBF]));
        Assert.Equal("AB", Utils.GetUTF8StringWithoutBom([0x41, 0x42]));
        Assert.Null(Utils.GetUTF8StringWithoutBom(null));
    }

    [Fact]
    public void Xml_is_read_from_text_or_marked_bytes_and_nothing_gives_none()
    {
        Assert.Equal(
            (false, false, false), (Utils.GetXML(null, out _), Utils.GetXML("", out _), Utils.TryParse(null, out _)));
        Assert.True(Utils.TryParse([0xEF, 0xBB, 0xBF, .. "<a b='1'/>"u8], out XElement? root));
        Assert.Equal("1", root.Attribute("b")?.Value);
    }

    [Fact]
    public void A_search_prefers_a_direct_child_and_clearing_detaches_at_once()
    {
        using var runtime = new TestRuntime();
        Transform root = new SceneObject("root").Transform;
        Transform arm = new SceneObject("arm", root).Transform;
        Transform deepHand = new SceneObject("hand", arm).Transform;
        Assert.Same(deepHand, Utils.FindTransform(root, "hand"));
        // The new object is created before the search runs. It wins although "arm", which also
        // holds a "hand", was added to the root earlier.
        Assert.Same(new SceneObject("hand", root).Transform, Utils.FindTransform(root, "hand"));

        Utils.DestroyChildren(root);

        // The children are gone from the root before a frame has passed; the objects,
        // grandchildren included, count as destroyed after the step.
        Assert.Empty(root.Children);
        runtime.Step();
        Assert.True(deepHand.SceneObject.IsDestroyed);
    }

    [Fact]
    public void The_screen_is_saved_one_second_after_the_component_starts()
    {
        using var runtime = new TestRuntime();
        ShotScreen shot = new SceneObject().Add<ShotScreen>();

        // Three frames make 0.75 seconds, just short of the delay; the next three reach 1.5.
        runtime.Step(frames: 3, seconds: 0.25f);
        Assert.False(File.Exists(shot.StrImagePath));
        runtime.Step(frames: 3, seconds: 0.25f);

        Assert.Equal(Path.Join(Folders.Cache, "shareShot.png"), shot.StrImagePath);
        // A PNG file starts with one non-text byte followed by these three letters.
        Assert.Equal("PNG"u8, shot.GetImageByte(shot.StrImagePath).AsSpan(1, 3));
        Texture picture = shot.GetTextureByPath();
        Assert.Equal(Screen.Height, picture.Height);
        // The whole log is compared, so an additional message, such as an error, fails the test as
        // well.
        Assert.Equal(
            ["开始截屏", $"sspath==={shot.StrImagePath}", "截屏成功", $"text=============={picture.Name}"],
            runtime.Log.Entries.Select(entry => entry.Message));
    }
}
