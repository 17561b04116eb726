using Engine;

namespace Varn;

// TODO
public class HeroCollection(int campCount, bool isSortInstanceId) : EntityCollection<Hero>(campCount, isSortInstanceId);
