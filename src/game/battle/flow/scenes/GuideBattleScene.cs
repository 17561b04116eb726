using Engine;

namespace Varn;

// TODO
public class GuideBattleScene : GameMode;
