namespace Engine;

/// <summary>A component that follows its actor's enable state.</summary>
public interface IEnable
{
    void SetEnable(bool bEnable);
}
