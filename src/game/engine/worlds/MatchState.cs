namespace Engine;

/// <summary>How far a <see cref="GameMode"/>'s match has come.</summary>
public enum MatchState
{
    EnteringMap,
    WaitingToStart,
    InProgress,
    WaitingPostMatch,
    LeavingMap,
    Aborted,
}
