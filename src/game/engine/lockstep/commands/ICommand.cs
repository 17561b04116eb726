namespace Engine;

/// <summary>Something that the battle world runs at the end of every logic frame.</summary>
public interface ICommand
{
    void Execute(int frameRate);

    void Clear(int frameRate);
}
