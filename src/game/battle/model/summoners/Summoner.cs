using Engine;

namespace Varn;

// TODO
public class Summoner : BaseEntity
{
    public int GetWeaponLv(int heroId) => 0;
}
