namespace Engine;

/// <summary>A component that follows the engine's frames as well as the logic frames.</summary>
public interface IUpdateRender
{
    /// <param name="delta">Scaled seconds since the last engine frame.</param>
    void Update(float delta);
}
