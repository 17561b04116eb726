namespace Varn;

/// <summary>Switches an actor between the variants of its skin.</summary>
public interface ISkinComponent
{
    const int NormalSkin = 1;
    const int BuffSkin = 2;

    int CurrentSkinId { get; }

    void SwitchSkin(int skinId);
}
