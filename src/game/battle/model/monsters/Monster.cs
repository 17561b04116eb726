using Engine;

namespace Varn;

// TODO
public class Monster : BaseEntity;
