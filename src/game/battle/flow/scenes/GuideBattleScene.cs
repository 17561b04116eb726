/*
 * Adds handlers for hero, monster and player life events that do nothing when called.
 */
using Engine;

namespace Varn;

// TODO
public class GuideBattleScene : GameMode
{
    public void OnCreateHero(Hero hero) { }

    public void HandleMonsterDeath(int camp) { }

    public void HandleMonsterDist(int camp, int distance) { }

    public void HandleSetPlayerLife(int camp, int life) { }
}
