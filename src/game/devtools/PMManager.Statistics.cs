/*
 * Builds the table of live figures that the log viewer shows: memory, object counts of the running
 * battle, and render units per layer. PMManager.Init hands ExtraInfo to the viewer as a callback,
 * and each call clears and refills one shared map. Rows from AddExtraInfo wait in a second map and
 * go in first, followed by memory, entities and layers. They all pass through AddRow, so the order
 * of these steps decides which value wins for a repeated key.
 */
using System.Globalization;
using Engine;
using Platform.Diagnostics;
using Varn;

public sealed partial class PMManager
{
    private const long Kibibyte = 1L << 10;
    /// <summary>
    /// The division by this is between whole numbers: 5,767,168 bytes are 5.5 times as much and
    /// print as 5.00 MB. The kilobyte branch casts to float first, so 1536 bytes print as 1.50 KB.
    /// </summary>
    private const long Mebibyte = 1L << 20;
    private const long Gibibyte = 1L << 30;

    private static readonly RenderLayer[] ListedLayers =
    [
        RenderLayer.RL_EffectShadow, RenderLayer.RL_BkgEffect, RenderLayer.RL_Hero,
        RenderLayer.RL_Monster, RenderLayer.RL_Effect, RenderLayer.RL_Common,
    ];

    private readonly OrderedDictionary<string, object> extraInfoMap = [];
    /// <summary>
    /// Keeps its rows from one ExtraInfo call to the next. Init empties it when it finds a viewer,
    /// so rows added before that are lost.
    /// </summary>
    private readonly OrderedDictionary<string, object> extraAppendMap = [];

    /// <summary>Megabytes are whole ones, and from a gigabyte on there is no unit.</summary>
    public static string GetDisplayByteLengthString(long bytes) => bytes switch
    {
        < Kibibyte => string.Create(CultureInfo.InvariantCulture, $"{bytes} B"),
        < Mebibyte => string.Create(CultureInfo.InvariantCulture, $"{(float)bytes / Kibibyte:F2} KB"),
        < Gibibyte => string.Create(CultureInfo.InvariantCulture, $"{bytes / Mebibyte:F2} MB"),
        _ => bytes.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>Adds a row at the top. The first value for a key stays, also over a built-in row.</summary>
    public void AddExtraInfo(string key, object value) => extraAppendMap.TryAdd(key, value);

    /// <summary>The statistics of this moment, in a map that the next call reuses.</summary>
    public IReadOnlyDictionary<string, object> ExtraInfo()
    {
        extraInfoMap.Clear();
        foreach ((string key, object value) in extraAppendMap)
            AddRow(key, value);

        AddMemoryRows(MemoryUse.Measure());
        if (BattleEntity.Instance is { } battle)
            AddEntityRows(battle);
        // Without a battle scene, or while it has no renderer, the layer rows are just left out.
        if (World.Instance?.CurrGame is BaseBattleScene { NBRenderer: { } renderer })
        {
            foreach (RenderLayer layer in ListedLayers)
                AddRow(layer.ToString(), renderer.GetRenderUnitInfo(layer));
        }

        return extraInfoMap;
    }

    /// <summary>
    /// A key that is already in the map keeps its value and place; the later one is dropped without
    /// an error.
    /// </summary>
    private void AddRow(string key, object value) => extraInfoMap.TryAdd(key, value);

    private void AddMemoryRows(MemoryUse memory)
    {
        AddRow("Max Used Memory", GetDisplayByteLengthString(memory.Peak));
        AddRow("Managed Used Size", GetDisplayByteLengthString(memory.ManagedUsed));
        AddRow("Managed Heap Size", GetDisplayByteLengthString(memory.ManagedHeap));
        AddRow("Used Heap Size", GetDisplayByteLengthString(memory.Resident));
        AddRow("Total Allocated Memory", GetDisplayByteLengthString(memory.Private));
        AddRow("Total Reserved Memory", GetDisplayByteLengthString(memory.Reserved));
    }

    private void AddEntityRows(BattleEntity battle)
    {
        AddRow("Entity Heroes", battle.Heroes.Count);
        AddRow("Entity Monsters", battle.Monsters.Count);
        AddRow("Entity Pitfalls", battle.Pitfalls.Count);
        AddRow("Entity Trajectories", battle.Trajectories.Count);
        AddRow("Entity MovePitfalls", battle.MovePitfalls.Count);
        AddRow("FxManager Effects", FxManager.Instance.Count);
        AddRow("FxManager EffectInfos", FxManager.Instance.GetTestInfo());
    }
}
