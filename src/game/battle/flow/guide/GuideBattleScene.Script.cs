using Config;
using Engine;
using Platform;

namespace Varn;

// Running rows, their follow-ups and their delays.
public partial class GuideBattleScene
{
    private readonly List<PendingEvent> lstPendingEvents = [];
    private readonly List<MonsterWave> lstMonsterWaves = [];

    /// <summary>The rows whose follow-ups are being run, outermost first.</summary>
    private readonly List<int> _chain = [];

    /// <summary>Runs a row and its follow-ups, or queues it if it has a delay.</summary>
    /// <param name="args">Those of the player's action that has caused it.</param>
    /// <returns>Whether there is such a row.</returns>
    public bool TrigerEvent(int eventId, bool ignoreDelay = false, int[]? args = null)
    {
        if (ConfigDataGroup<ConfigGuideEventsUnit>.Instance.Get(eventId) is not { } row)
            return false;

        // An earlier row's command may have left the battle, and released its core.
        if (!IsCurrent)
            return true;

        if (row.Delay >= 1 && !ignoreDelay)
            lstPendingEvents.Add(new PendingEvent(eventId) { frameLeft = row.Delay });
        else if (_chain.Contains(eventId))
            Log.Error($"The guide event {eventId} follows itself without a delay: {string.Join(" > ", _chain)}");
        else
            Run(eventId, row, args ?? []);
        return true;
    }

    /// <summary>Spawns the row's first monster now, and the others at its interval.</summary>
    public void AddMonsterWave(ConfigGuideEventsUnit row)
    {
        var wave = new MonsterWave(row);
        if (row.Param3.Count > 0 && SpawnNext(wave))
            lstMonsterWaves.Add(wave);
    }

    public void AddMonster(int camp, int monsterId, int life) =>
        Harnel.MainLogic_Local_AddMonster((ushort)camp, monsterId, life, 0);

    protected override void TickDeltaFrame(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            TickPendingEvents();
            TickMonsterWaves();
        }

        if (BattleEntity.Instance is { } world)
            HandleTime(world.FrameRate);
    }

    private void Run(int eventId, ConfigGuideEventsUnit row, int[] args)
    {
        _chain.Add(eventId);
        try
        {
            Perform(row, args);
            foreach (int followUp in row.TriggerEvent)
                TrigerEvent(followUp, ignoreDelay: false, args);
        }
        finally
        {
            _chain.RemoveAt(_chain.Count - 1);
        }
    }

    /// <summary>What a row queues starts to count with the next frame, like what is queued between frames.</summary>
    private void TickPendingEvents()
    {
        int waiting = lstPendingEvents.Count;
        for (int i = 0; waiting > 0; waiting--)
        {
            PendingEvent pending = lstPendingEvents[i];
            if (--pending.frameLeft > 0)
            {
                i++;
                continue;
            }

            lstPendingEvents.RemoveAt(i);
            TrigerEvent(pending.eventId, ignoreDelay: true);
        }
    }

    private void TickMonsterWaves()
    {
        for (int i = 0; i < lstMonsterWaves.Count && IsCurrent; i++)
        {
            MonsterWave wave = lstMonsterWaves[i];
            if (--wave.frameLeft <= 0 && !SpawnNext(wave))
                lstMonsterWaves.RemoveAt(i--);
        }
    }

    /// <returns>Whether more are to come.</returns>
    private bool SpawnNext(MonsterWave wave)
    {
        int monsterId = wave.config.Param3[wave.index++];
        if (ConfigDataGroup<ConfigMonsterUnit>.Instance.GetOrReport(monsterId, "Monster") is { } monster)
            AddMonster(wave.config.Param1.FirstOrDefault(), monsterId, monster.HpBase);
        wave.frameLeft = wave.config.Param2.FirstOrDefault();
        return wave.index < wave.config.Param3.Count;
    }

    private sealed record PendingEvent(int eventId)
    {
        public int frameLeft { get; set; }
    }

    private sealed record MonsterWave(ConfigGuideEventsUnit config)
    {
        public int frameLeft { get; set; }

        /// <summary>The position in the row of the next monster's id.</summary>
        public int index { get; set; }
    }
}
