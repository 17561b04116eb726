using System.Globalization;
using Config;

// A state's effects are listed as "threshold,path;threshold,path", by rising number of stacks.
public sealed partial class BattleDataMgr
{
    private readonly Dictionary<string, (int Threshold, string Path)[]> _stateEffects = [];

    /// <summary>
    /// The path of the last entry whose threshold the stack count has reached; empty when there is none.
    /// </summary>
    public string GetStateEffectByStateLayerNum(int stateLayerNum, ConfigStateUnit config)
    {
        string reached = "";
        foreach ((int threshold, string path) in StateEffectsOf(config))
        {
            if (threshold > stateLayerNum)
                break;
            reached = path;
        }

        return reached;
    }

    public List<string> GetStateEffectPathList(ConfigStateUnit config) =>
        [.. StateEffectsOf(config).Select(entry => entry.Path)];

    private static IEnumerable<(int, string)> ParseStateEffects(string list)
    {
        foreach (string entry in list.Split(';'))
        {
            if (entry.Split(',') is [var count, var path, ..] &&
                int.TryParse(count, CultureInfo.InvariantCulture, out int threshold))
                yield return (threshold, path);
        }
    }

    private (int Threshold, string Path)[] StateEffectsOf(ConfigStateUnit config)
    {
        if (!_stateEffects.TryGetValue(config.StateEffect, out var entries))
            _stateEffects[config.StateEffect] = entries = [.. ParseStateEffects(config.StateEffect)];
        return entries;
    }
}
