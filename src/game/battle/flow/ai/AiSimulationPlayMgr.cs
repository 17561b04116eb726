using Util;

namespace Varn;

// TODO
public class AiSimulationPlayMgr : TSingleton<AiSimulationPlayMgr>
{
    public bool isAiPlay { get; set; }

    public bool noTrigger { get; set; }

    public void SetCmdOpt(int cmd, List<int>? args, int emojiId) { }
}
