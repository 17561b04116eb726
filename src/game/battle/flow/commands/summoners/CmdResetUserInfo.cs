/*
 * Overwrites four values of one summoner with those in the record. The summoner is found by user
 * id, not by the record's camp, and an unknown user changes nothing.
 */
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Restores a player's values after a reconnection.</summary>
[LogicCmd(ACT_TYPE_RESET_USER_INFO)]
public sealed class CmdResetUserInfo : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args)
    {
        if (Battle.Summoners.FindByIdUser(args[Arg.User.UserId]) is not { } summoner)
            return;

        summoner.SetBuyHeroCount(args[Arg.User.HeroesBought]);
        summoner.SetPlayEnergy(args[Arg.User.PlayEnergy]);
        summoner.SetEnergy(args[Arg.User.Energy]);
        // Unlike CmdModPlayerHP, this does not tell the tutorial about the new life.
        summoner.SetLife(args[Arg.User.Life]);
    }
}
