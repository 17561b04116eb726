namespace Engine;

/// <summary>A component that takes part in its actor's late tick.</summary>
public interface ILateUpdate
{
    void LateUpdate(float deltaSeconds);
}
