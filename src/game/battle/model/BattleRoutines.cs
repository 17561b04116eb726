using System.Collections;
using Engine;
using Platform.Scene;

namespace Varn;

/// <summary>Runs routines that belong to the present battle on the launcher, and ends them with that battle.</summary>
public static class BattleRoutines
{
    /// <returns>Null when there is no launcher to run it.</returns>
    public static Routine? Start(IEnumerator steps)
    {
        Routine? routine = EngineLauncher.Instance?.StartRoutine(steps);
        if (routine is { IsDone: false })
            BattleEntity.Instance?.Adopt(routine);
        return routine;
    }
}
