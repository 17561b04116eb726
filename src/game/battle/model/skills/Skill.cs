using Engine;

namespace Varn;

// TODO
public class Skill : BaseEntity;
