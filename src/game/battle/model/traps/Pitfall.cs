using Engine;

namespace Varn;

// TODO
public class Pitfall : BaseEntity;
