using Engine;

namespace Varn;

// TODO
public class Summoner : BaseEntity;
