namespace Engine;

/// <summary>The base of the scenery that a <see cref="World"/> may own.</summary>
public class SceneMap
{
    public SceneMap(string url)
    {
    }

    public void Tick(float deltaSeconds)
    {
    }

    public virtual void Dispose()
    {
    }
}
