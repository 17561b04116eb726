/*
 * Drives a match through its states with matchState as the one stored fact. World calls InitGame,
 * then StartPlay, then Tick each frame; StartPlay moves the match to WaitingToStart, and Tick
 * polls ReadyToStartMatch and ReadyToEndMatch to move it on. Each transition goes through
 * SetMatchState, which stores the state and calls the one Handle hook that fits it, if there is
 * one.
 */
namespace Engine;

/// <summary>A game mode with a match. Subclasses decide when it starts and ends, and hear of each change.</summary>
public class GameMode : GameModeBase
{
    private MatchState matchState;

    public override void InitGame(FURL url) => SetMatchState(MatchState.EnteringMap);

    public override void StartPlay()
    {
        SetEnable(true);
        if (matchState == MatchState.EnteringMap)
            SetMatchState(MatchState.WaitingToStart);
        // With the default ReadyToStartMatch the match is in progress before StartPlay returns, so
        // the waiting and started hooks run back to back.
        StartMatchWhenReady();
    }

    public override void Tick(float deltaSeconds)
    {
        StartMatchWhenReady();
        if (IsMatchInProgress() && ReadyToEndMatch())
            SetMatchState(MatchState.WaitingPostMatch);
    }

    public MatchState GetMatchState() => matchState;

    /// <summary>
    /// Checks no order between states; setting the current state again calls no hook.
    /// </summary>
    public void SetMatchState(MatchState newState)
    {
        if (newState == matchState)
            return;

        // Stored before the hook runs, so a hook reads the new state and may itself set the next
        // one.
        matchState = newState;
        OnMatchStateSet();
    }

    public void StartMatch()
    {
        if (!HasMatchStarted())
            SetMatchState(MatchState.InProgress);
    }

    public void EndMatch()
    {
        if (IsMatchInProgress())
            SetMatchState(MatchState.WaitingPostMatch);
    }

    public void AbortMatch() => SetMatchState(MatchState.Aborted);

    public bool IsMatchInProgress() => matchState == MatchState.InProgress;

    public void RestartGame()
    {
    }

    /// <summary>
    /// Aborted counts as started, which keeps StartMatch from reviving an aborted match.
    /// </summary>
    public virtual bool HasMatchStarted() => matchState is not (MatchState.EnteringMap or MatchState.WaitingToStart);

    public virtual bool HasMatchEnded() => matchState is MatchState.WaitingPostMatch or MatchState.LeavingMap;

    protected virtual void HandleMatchIsWaitingToStart()
    {
    }

    protected virtual void HandleMatchHasStarted()
    {
    }

    protected virtual void HandleMatchHasEnded()
    {
    }

    protected virtual void HandleMatchLeavingMap()
    {
    }

    protected virtual void HandleMatchAborted()
    {
    }

    protected virtual bool ReadyToStartMatch() => true;

    protected virtual bool ReadyToEndMatch() => false;

    public virtual void EndBattle(int winCamp)
    {
    }

    private void StartMatchWhenReady()
    {
        if (matchState == MatchState.WaitingToStart && ReadyToStartMatch())
            StartMatch();
    }

    private void OnMatchStateSet()
    {
        switch (matchState)
        {
            case MatchState.WaitingToStart:
                HandleMatchIsWaitingToStart();
                break;
            case MatchState.InProgress:
                HandleMatchHasStarted();
                break;
            case MatchState.WaitingPostMatch:
                HandleMatchHasEnded();
                break;
            case MatchState.LeavingMap:
                HandleMatchLeavingMap();
                break;
            case MatchState.Aborted:
                HandleMatchAborted();
                break;
        }
    }
}
