using System.Collections;
using Engine;
using Platform.Scene;

namespace Varn;

/// <summary>Runs routines that belong to the present battle on the launcher, and ends them with that battle.</summary>
public static class BattleRoutines
{
    /// <summary>The launcher, unless a scene that has none names another behaviour.</summary>
    public static Behaviour? Host
    {
        get => field ?? EngineLauncher.Instance;
        set;
    }

    /// <returns>Null when there is no host to run it.</returns>
    public static Routine? Start(IEnumerator steps)
    {
        Routine? routine = Host?.StartRoutine(steps);
        if (routine is { IsDone: false })
            BattleEntity.Instance?.Adopt(routine);
        return routine;
    }
}
