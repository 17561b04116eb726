using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Notes a transformation for the hero that a following record creates.</summary>
[LogicCmd(ACT_TYPE_HERO_TRANSFORM)]
public sealed class CmdTransformHero : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args)
    {
        if (!IsNormalView || args[Arg.Transform.IsTransformed] != On)
            return;

        Data.TransformHeroInfo = new(args[Arg.InstanceId], args[Arg.Transform.Cell], Camp, args[Arg.Transform.Type]);
    }
}
