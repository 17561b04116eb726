using Engine;

namespace Varn;

// TODO
public class Trajectory : BaseEntity;
