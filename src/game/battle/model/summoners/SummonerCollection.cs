using Engine;

namespace Varn;

// TODO
public class SummonerCollection(int campCount, bool isSortInstanceId) : EntityCollection<Summoner>(campCount, isSortInstanceId)
{
    public Summoner? FindByCamp(int camp) => null;
}
