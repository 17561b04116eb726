namespace Engine;

/// <summary>A component that takes part in its actor's tick.</summary>
public interface IUpdate
{
    void Update(float deltaSeconds);
}
