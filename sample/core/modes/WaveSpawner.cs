using Sample.Core.Rules;
using Sample.Core.Tables;

namespace Sample.Core.Modes;

/// <summary>Deals out a wave's monsters in order, the same ones to every camp.</summary>
internal sealed class WaveSpawner(Battle battle, WaveRow[] rows, bool repeats, int delayMs)
{
    private int _waitMs = delayMs;
    private int _row;
    private int _spawnedOfRow;

    public bool IsSpent => _row >= rows.Length;

    /// <summary>Runs the wave's clock for a frame; true when monsters came.</summary>
    public bool Tick()
    {
        _waitMs -= Units.FrameMs;
        if (IsSpent || _waitMs > 0)
            return false;

        WaveRow row = rows[_row];
        foreach (Camp camp in battle.Mode.Players)
            battle.Horde.Spawn(camp, battle.Tables.Monsters[row.MonsterId]);
        _waitMs = row.IntervalTime;
        if (++_spawnedOfRow > row.SerialNumber.At(1) - row.SerialNumber.At(0))
        {
            _spawnedOfRow = 0;
            _row = repeats ? (_row + 1) % rows.Length : _row + 1;
        }
        return true;
    }

    public void Rest(int milliseconds) => _waitMs = milliseconds;
}
