namespace Engine;

/// <summary>
/// A game mode between a battle and the lobby, which releases the assets that nothing needs any more.
/// </summary>
public abstract class UnloadScene(string sceneName) : GameMode
{
    private bool _disposed;

    public override void StartPlay()
    {
        base.StartPlay();
        AnnounceStart();
        GameInstance.Instance.ResourceManager.UnloadUnused(OnUnloadProgress);
        SceneLoadReport.Begin(sceneName);
    }

    public override void Dispose() => _disposed = true;

    public void OnUnloadProgress(float progress)
    {
        if (progress < 1 || _disposed)
            return;

        AnnounceEnd();
        SceneLoadReport.End(sceneName);
    }

    protected abstract void AnnounceStart();

    protected abstract void AnnounceEnd();
}
