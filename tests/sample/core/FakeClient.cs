/*
 * Hosts a CoreSession and plays the part of the game's client. The session asks it for tables,
 * hands it command text through Show and frames through Send. Show splits the text into records,
 * and Apply passes them on to the camp pictures, so a test sees only what a real client could.
 * Frames wait in Outbox until a FakeRoom collects them.
 */
using System.Globalization;
using Sample.Core;
using Sample.Core.Session;
using TestSupport;

namespace SampleTests.Core;

/// <summary>A core with the sample's tables, and the picture of the battle that its command text alone gives.</summary>
internal sealed class FakeClient : ICoreHost
{
    private const int FinalDuelPhase = 4;

    private static readonly Dictionary<string, string> Configs = ReadConfigs();

    public FakeClient(BattleType type, int camp, Seat[] seats)
    {
        // The pictures must exist before Initialize, because text shown by the session is applied
        // to them immediately.
        Camps = [.. seats.Select(seat => new CampPicture(seat))];
        Core = new CoreSession(this) { ClientCamp = camp };
        Core.Initialize(type);
    }

    public CoreSession Core { get; }

    public CampPicture[] Camps { get; }

    public CampPicture Own => Camps[Core.ClientCamp];

    public List<string> Texts { get; } = [];

    /// <summary>Every record so far, as (id, frame, values...).</summary>
    public List<int[]> Records { get; } = [];

    public Queue<byte[]> Outbox { get; } = new();

    public int Frame { get; private set; }

    public (int Number, int Frame) Wave { get; private set; }

    public int? Winner { get; private set; }

    public static string? Config(string name) => Configs.GetValueOrDefault(name);

    public IEnumerable<int[]> RecordsOf(int command) => Records.Where(record => record[0] == command);

    /// <summary>
    /// Puts the client's own camp after the action: Act(16, 2001, 1, 7) for camp 0 sends
    /// "16,0,2001,1,7".
    /// </summary>
    public void Act(int action, params int[] arguments) =>
        Core.Act(string.Join(',', [action, Core.ClientCamp, .. arguments]));

    string? ICoreHost.ReadConfig(string name) => Config(name);

    void ICoreHost.Send(byte[] frame) => Outbox.Enqueue(frame);

    void ICoreHost.Show(string commands)
    {
        Texts.Add(commands);
        foreach (string text in commands.Split('#'))
        {
            // Throws on an empty or non-numeric piece, so garbled text cannot become a record.
            int[] record = Array.ConvertAll(text.Split(','), piece => int.Parse(piece, CultureInfo.InvariantCulture));
            Records.Add(record);
            Apply(record);
        }
    }

    private void Apply(int[] record)
    {
        switch (record)
        {
            case [183, int frame]:
                Assert.True(frame >= Frame, "The client's clock cannot go back.");
                Frame = frame;
                break;
            // 184 with 1 opens a replay, which rebuilds the fields from nothing, so leftovers
            // would be counted twice.
            case [184, _, 1] or [186 or 369, _, FinalDuelPhase]:
                Array.ForEach(Camps, camp => camp.ClearField());
                break;
            case [182 or 327, _, int wave, ..]:
                // Uses the frame of the last 183 record and not the one inside this record.
                Wave = (wave, Frame);
                break;
            case [66, _, int winner]:
                // A battle has one result, so a second 66 record fails here.
                Assert.Null(Winner);
                Winner = winner;
                break;
            // Must stay last: 66 and 327 also fit this pattern, and their third number is not a
            // camp. Unmatched records, such as 190, are kept in Records but change no picture.
            case [(< 180 or > 199) and not 369, _, int camp, .. int[] values]:
                Camps[camp].Apply(record[0], Frame, values);
                break;
        }
    }

    private static Dictionary<string, string> ReadConfigs()
    {
        var configs = Directory.GetFiles(Path.Join(Repository.Content, "loose", "Configs", "Terrain"))
            .ToDictionary(path => Path.GetFileName(path), File.ReadAllText);
        // Drops the leading "Config" and lowers the case; the terrain files above keep their names
        // unchanged.
        foreach (string path in Directory.GetFiles(Path.Join(Repository.Content, "tables")))
            configs[Path.GetFileName(path)["Config".Length..].ToLowerInvariant()] = File.ReadAllText(path);
        // One table answers to two names.
        configs["unionboss_sp.json"] = configs["unionbosssp.json"];
        return configs;
    }
}
