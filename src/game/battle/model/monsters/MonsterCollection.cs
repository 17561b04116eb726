using Engine;

namespace Varn;

// TODO
public class MonsterCollection(int campCount, bool isSortInstanceId) : EntityCollection<Monster>(campCount, isSortInstanceId);
