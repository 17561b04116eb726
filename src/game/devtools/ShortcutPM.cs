using Platform;
using Platform.Diagnostics;
using UI;
using WebGL.GameMsg;

/// <summary>The developers' shortcut buttons: win, lose, add energy, add life, and the direct-battle panel.</summary>
public sealed class ShortcutPM : DebugPanel
{
    /// <summary>At the left edge, below the log viewer's button.</summary>
    private static readonly Rect Column = new(8, 306, 160, 330);

    private MsgPM? msgPM;

    private static bool IsInBattle => UIGameClient.Instance.IsInBattleScene();

    /// <summary>Sends a developer text to the battle server; does nothing outside a battle.</summary>
    public void SendBattlePM(string text)
    {
        if (IsInBattle)
            PMManager.Send(msgPM ??= new MsgPM(), text);
    }

    protected override void OnGui(DebugGui gui)
    {
        gui.BeginColumn(Column);
        if (gui.Button("战斗赢"))
            SendEnding("win");
        if (gui.Button("战斗输"))
            SendEnding("lose");
        if (gui.Button("局内加钱"))
            SendBattlePM("addMoney 1000000");
        if (gui.Button("局内加血"))
            SendBattlePM("addLife 1000");
        if (gui.Button("打开PM"))
            UIHelper.CallLuaFunc(UIHelper.CmdDirectBattle);
    }

    private static void SendEnding(string text)
    {
        if (IsInBattle)
            PMManager.Send(new MsgPM(), text);
    }
}
