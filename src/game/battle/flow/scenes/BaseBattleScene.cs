using Engine;

namespace Varn;

// TODO
public class BaseBattleScene : GameMode
{
    public virtual void InitBattleWorld() { }

    public virtual void StartBattle(bool isReconnect) { }
}
