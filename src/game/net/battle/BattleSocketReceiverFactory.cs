using WebGL.GameMsg;

namespace NetDriver;

/// <summary>The base of the battle's receiver factory.</summary>
public abstract class BattleSocketReceiverFactory : SocketReceiverFactory
{
    public virtual bool IsRtsMsg(int id) => false;

    /// <summary>Whether the client decodes frames of this id too, besides handing them to the battle core.</summary>
    public virtual bool IsClientMsg(int id) =>
        id is (>= BattleMsg._MSG_SIM_CLIENT_APPLY_INS and <= BattleMsg._MSG_ACTION)
            or BattleMsg._MSG_PM
            or BattleMsg._MSG_PING;
}
