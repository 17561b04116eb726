namespace Engine;

/// <summary>Something that can drop its per-use state, so that it can be used again.</summary>
public interface IClear
{
    void Clear();
}
