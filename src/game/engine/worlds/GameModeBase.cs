namespace Engine;

/// <summary>
/// What a <see cref="World"/> needs of the scene that it runs. A game mode does not walk its components.
/// </summary>
public class GameModeBase : Actor
{
    public World? GetWorld() => World.Instance;

    public override void Dispose()
    {
    }

    public override void Tick(float deltaSeconds)
    {
    }

    public virtual void InitGame(FURL url)
    {
    }

    public virtual void StartPlay()
    {
    }
}
