/*
 * Checks the recorder that keeps a value's history by frame: lookup, two writes in one frame,
 * trimming from either side, rollback and the text form. Most tests start from TwoEntries, which
 * holds 10 from frame 3 and 20 from frame 7.
 */
using System.Globalization;
using Engine;

namespace GameTests;

public sealed class SnapshotRecorderTests
{
    /// <summary>
    /// Frame 5 lies between the entries and gets the 10 recorded at 3. Frame 2 comes before both
    /// and gets the default with 0 as its frame.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0)]
    [InlineData(3, 10, 3)]
    [InlineData(5, 10, 3)]
    [InlineData(7, 20, 7)]
    [InlineData(100, 20, 7)]
    public void A_value_holds_from_its_frame_until_the_next_entry(int frame, int value, int recordedAt)
    {
        Assert.Equal((value, recordedAt), (TwoEntries().FindValue(frame, out int found), found));
    }

    /// <summary>
    /// With both writes kept, the lookup for frame 5 finds the first one, 1, while Value is the
    /// latest, 2.
    /// </summary>
    [Theory]
    [InlineData(false, "frameRate:5,value:[2]", 2)]
    [InlineData(true, "frameRate:5,value:[1],frameRate:5,value:[2]", 1)]
    public void Only_multi_mode_keeps_both_writes_of_one_frame(bool isMulti, string history, int inForce)
    {
        var recorder = new SnapshotRecorder<int>(isMulti);
        recorder.Take(5, 1);
        recorder.Take(5, 2);

        Assert.Equal((history, inForce, 2), (recorder.ToString(), recorder.FindValue(5), recorder.Value));
    }

    /// <summary>
    /// An entry at the very frame belongs to the later part: at 3 none comes before, at 4 one does.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2)]
    [InlineData(3, 0, 2)]
    [InlineData(4, 1, 1)]
    [InlineData(7, 1, 1)]
    [InlineData(8, 2, 0)]
    public void The_two_trims_split_the_history_at_a_frame(int frame, int before, int fromThenOn)
    {
        SnapshotRecorder<int> past = TwoEntries(), future = TwoEntries();

        // Tuple items are evaluated from left to right, so Count is read after the trim.
        Assert.Equal((fromThenOn > 0, before), (past.ClearPredictedDirty(frame), past.Count));
        Assert.Equal((before > 0, fromThenOn), (future.ClearBeforeDirty(frame), future.Count));
    }

    [Fact]
    public void A_rollback_reports_the_undone_entries_oldest_first_and_the_default_outlives_clearing()
    {
        SnapshotRecorder<int> recorder = TwoEntries();
        recorder.Take(9, 30);
        List<(int, int)> undone = [];

        Assert.True(recorder.RollbackValues(7, (frame, value) => undone.Add((frame, value))));
        // Nothing from frame 7 on is left, so the result is false, and the callback may be null.
        Assert.False(recorder.RollbackValues(7, null));
        Assert.Equal([(7, 20), (9, 30)], undone);
        Assert.Equal((1, 10), (recorder.Count, recorder.Value));

        recorder.SetDefValue(4);
        recorder.Clear();
        // An empty recorder answers with the default set before, and with -1 as its frame.
        Assert.Equal((4, -1, 4, ""), (recorder.Value, recorder.FrameRate, recorder.FindValue(2), recorder.ToString()));
    }

    [Fact]
    public void The_history_text_writes_numbers_alike_in_every_culture()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // An unusual minus sign reveals formatting that follows the current culture: -10 would
        // read ~10.
        culture.NumberFormat.NegativeSign = "~";
        CultureInfo.CurrentCulture = culture;
        try
        {
            var recorder = new SnapshotRecorder<int>(isMulti: false);
            recorder.Take(-1, -10);
            recorder.Take(5, 12);
            Assert.Equal("frameRate:-1,value:[-10],frameRate:5,value:[12]", recorder.ToString());
        }
        finally
        {
            // Restored even when the assertion fails, so that the altered culture does not reach
            // other tests.
            CultureInfo.CurrentCulture = before;
        }
    }

    private static SnapshotRecorder<int> TwoEntries()
    {
        var recorder = new SnapshotRecorder<int>(isMulti: false);
        recorder.Take(3, 10);
        recorder.Take(7, 20);
        return recorder;
    }
}
