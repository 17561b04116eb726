/*
 * Reacts to a kick: Read refills the shared message, and Process closes both connections before it
 * looks at the reason. A duplicate login restarts the client and then has Lua told through the
 * callback, a play-time limit only disconnects, and other reasons end a running battle and
 * restart.
 */
using Engine;
using GameMsg.ProtoBuf;
using NetDriver;
using UI;

namespace GameMsg;

/// <summary>Disconnects after a kick and, depending on its reason, restarts the client.</summary>
public sealed class PushBeKickedRecv : IReceiver
{
    private const string DuplicateLogin = "duplicate";
    private const int NoWinner = -1;

    /// <summary>
    /// Compared whole and case-sensitively, so the final full stops matter.
    /// </summary>
    private static readonly string[] PlayTimeLimits =
        ["no adult time use out.", "not in login period.", "guest time use out."];

    private readonly PushBeKicked msg = new();

    public int MsgID() => LobbyMsg.PushBeKicked;

    public bool Read(BaseStructRecv mRev)
    {
        msg.Clear();
        PushBeKicked.Deserialize(mRev.mObj.Members(), msg);
        return true;
    }

    public void Process()
    {
        CurrentWorld.LobbyConnection?.Disconnect();
        CurrentWorld.BattleConnection?.Disconnect();
        if (msg.Reason == DuplicateLogin)
        {
            EngineLauncher.Instance?.ReStartUp(() => UIHelper.CallLuaFunc(UIHelper.CmdPushBeKicked));
            return;
        }

        // HasReason is false only for a notice with a non-zero "code"; that too stops at the
        // disconnect.
        if (!msg.HasReason || PlayTimeLimits.Contains(msg.Reason))
            return;

        // The battle is ended before the restart is requested.
        if (CurrentWorld.Type == WorldType.Battle)
            World.Instance?.EndBattle(NoWinner);
        EngineLauncher.Instance?.ReStartUp();
    }
}
