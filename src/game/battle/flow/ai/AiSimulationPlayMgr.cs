using Util;

namespace Varn;

// TODO
public class AiSimulationPlayMgr : TSingleton<AiSimulationPlayMgr>
{
    public void SetCmdOpt(int cmd, List<int>? args, int emojiId) { }
}
