using WebGL.GameMsg;

namespace Varn;

/// <summary>A game mode that knows the line-ups of a battle without a server.</summary>
public interface ILocalFillHero
{
    /// <summary>Fills in a player's record, whose camp is set.</summary>
    void ParseHeroInfo(MsgHero.HEROINFO info);
}
