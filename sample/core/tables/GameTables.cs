/*
 * Loads the map and tables of one battle type in the constructor, then answers lookups from
 * memory. The type picks the map, the hero skill set, the mode row and its limits. Rows reads each
 * table into an array, which is indexed where rows are looked up by key. Skills and monsters must
 * be loaded before the hero skills and waves, which are matched against them. An unknown setting,
 * hero or wave yields an empty array.
 */
using System.Globalization;
using System.Text.Json;
using Sample.Core.Rules;

namespace Sample.Core.Tables;

/// <summary>The tables and the map of one battle type, asked of the client once. A missing table has no rows.</summary>
internal sealed class GameTables
{
    private const int AddsSkill = 1;
    /// <summary>
    /// The factor that joins group and wave into one id: group 2, wave 7 is 207. A wave number of
    /// 100 or more would run into the next group's ids.
    /// </summary>
    private const int WavesPerGroup = 100;

    private readonly Func<string, string?> _read;
    private readonly Dictionary<Setting, int[]> _settings;
    private readonly ILookup<int, WaveRow> _waves;
    private readonly Dictionary<int, SkillRow[]> _heroSkills;

    public GameTables(BattleType type, Func<string, string?> read)
    {
        _read = read;
        BattleType = type;
        (string mapName, int skillSet) = type switch
        {
            BattleType.Coop or BattleType.InvitedCoop => ("PVEMap.json", 2),
            BattleType.Boss => ("BossMap.json", 3),
            _ => ("PVPMap.json", 1),
        };
        // Unlike a table, the map is required: without it construction fails.
        Terrain = Terrain.Parse(read(mapName) ?? throw new InvalidDataException($"The client has no {mapName}."));

        // ToDictionary throws on a repeated id, here and in the tables below.
        _settings = Rows<GlobalRow>("global").ToDictionary(row => (Setting)row.Id, row => Numbers(row.Value));
        Heroes = Rows<HeroRow>("hero").ToDictionary(row => row.Id);
        Skills = Rows<SkillRow>("skill").ToDictionary(row => row.Id);
        States = Rows<StateRow>("state").ToDictionary(row => row.Id);
        Monsters = Rows<MonsterRow>("monster").ToDictionary(row => row.Id);
        // A hero may have several rows for this skill set; their skills are joined in table order.
        _heroSkills = Rows<HeroSkillsRow>("heroskillindex")
            .Where(row => row.ModeType.Contains(skillSet))
            .GroupBy(row => row.HeroId, row => row.NormalSkill)
            .ToDictionary(rows => rows.Key, rows => SkillsOf(rows.SelectMany(AddedSkills)));
        // Dropping rows with an unknown monster here means that whatever Wave returns has its
        // monster in Monsters.
        _waves = Rows<WaveRow>("monsterwave").Where(row => Monsters.ContainsKey(row.MonsterId))
            .ToLookup(row => row.WaveId);
        // Sorted by id because the position in the array stands for the purchase number.
        Prices = [.. Rows<PriceRow>("heroproduce").OrderBy(row => row.Id).Select(row => row.Spend)];
        StrengthPrices = [.. Rows<StrengthRow>("heropower").Select(row => row.UpConsume)];
        // A mode without a row gets zeros, so its waves are looked up under group 0, whereas
        // Limits stays null.
        Mode = Rows<ModeRow>("modebase").FirstOrDefault(row => row.Id == (int)type) ?? new ModeRow(0, 0, 0, 0, 0, 0, 0);
        Limits = Rows<ModeLimitsRow>("modespecialparameter").FirstOrDefault(row => row.Mode == (int)type);
        DuelCurve = Rows<CurveRow>("pvpmonsterhpsp");
        CoopCurve = Rows<CurveRow>("pvemonsterhpsp");
        MeleeCurve = Rows<CurveRow>("survivalmodehpsp");
        BossRewards = Rows<BossRewardRow>("unionboss_sp");
        BossSchedule = Rows<BossScheduleRow>("pvpboss");
        Phases = Rows<PhaseRow>("survivalmodephases");
    }

    public BattleType BattleType { get; }

    public Terrain Terrain { get; }

    public ModeRow Mode { get; }

    public ModeLimitsRow? Limits { get; }

    public Dictionary<int, HeroRow> Heroes { get; }

    public Dictionary<int, SkillRow> Skills { get; }

    public Dictionary<int, StateRow> States { get; }

    public Dictionary<int, MonsterRow> Monsters { get; }

    /// <summary>The price of the first, second... purchase.</summary>
    public int[] Prices { get; }

    /// <summary>The price of reaching strength level 1, 2...</summary>
    public int[] StrengthPrices { get; }

    public CurveRow[] DuelCurve { get; }

    public CurveRow[] CoopCurve { get; }

    public CurveRow[] MeleeCurve { get; }

    public BossRewardRow[] BossRewards { get; }

    public BossScheduleRow[] BossSchedule { get; }

    public PhaseRow[] Phases { get; }

    public int this[Setting setting] => List(setting).At(0);

    public int[] List(Setting setting) => _settings.GetValueOrDefault(setting, []);

    /// <summary>The spawn rows of a wave of this mode's monster group; none after the last wave.</summary>
    public WaveRow[] Wave(int wave) => [.. _waves[Mode.MonsterGroupId * WavesPerGroup + wave]];

    public SkillRow[] HeroSkills(int heroId) => _heroSkills.GetValueOrDefault(heroId, []);

    /// <summary>
    /// Unknown ids become null and OfType removes them, so the result can be shorter than the
    /// input; order and repeats are kept.
    /// </summary>
    public SkillRow[] SkillsOf(IEnumerable<int> ids) => [.. ids.Select(Skills.GetValueOrDefault).OfType<SkillRow>()];

    /// <summary>
    /// From [1, 20, 2, 30, 1] only 20 comes out: the second pair has another kind, and the last 1
    /// has no partner.
    /// </summary>
    private static IEnumerable<int> AddedSkills(int[] pairs) =>
        pairs.Chunk(2).Where(pair => pair is [AddsSkill, _]).Select(pair => pair[1]);

    /// <summary>A setting's comma-separated numbers. Settings that hold effect paths read as 0.</summary>
    private static int[] Numbers(string text) =>
        [.. text.Split(',').Select(piece => int.TryParse(piece, CultureInfo.InvariantCulture, out int n) ? n : 0)];

    /// <summary>
    /// A missing file and a JSON null both give no rows, but malformed JSON throws. Column names
    /// must match the records' property names, including case.
    /// </summary>
    private T[] Rows<T>(string table) =>
        _read(table + ".json") is { } json ? JsonSerializer.Deserialize<T[]>(json) ?? [] : [];
}
