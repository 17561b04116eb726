namespace Sample.Packer;

/// <summary>Packs one part of the content folder. Every implementation runs, side by side with the others.</summary>
public interface IPackStep
{
    void Run(PackJob job);
}
