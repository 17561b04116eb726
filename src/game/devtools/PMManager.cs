using Engine;
using NetDriver;
using Platform.Diagnostics;
using Platform.Scene;
using UI;
using Util;
using Varn;
using WebGL.GameMsg;

/// <summary>The developer console: it answers the log viewer's command line and fills its page of statistics.</summary>
public sealed partial class PMManager : TSingleton<PMManager>
{
    private MsgPM? msgPM;

    /// <summary>Does nothing in a release, which has no log viewer.</summary>
    public override void Init()
    {
        if (SceneObject.FindBehaviour<LogViewer>() is not { } viewer)
            return;

        extraInfoMap.Clear();
        extraAppendMap.Clear();
        viewer.OnCommand = OnProcessPm;
        viewer.OnActivation = OnActiveClickEvent;
        viewer.ExtraInfo = ExtraInfo;
    }

    /// <summary>Commands are told by how the text starts, and differ between the lobby and a battle.</summary>
    public void OnProcessPm(string text)
    {
        if (World.Instance is not { } world)
            return;

        if (world.Context.worldType == WorldType.Lobby)
            ProcessInLobby(text);
        else
            ProcessInBattle(text);
    }

    public void OnActiveClickEvent(bool active)
    {
    }

    /// <summary>Sends a developer text to the battle server.</summary>
    public void SendBattlePM(string text) => Send(msgPM ??= new MsgPM(), text);

    /// <summary>Sends a developer text in the given message, which it refills, on the battle connection.</summary>
    internal static void Send(MsgPM message, string text)
    {
        message.Clear();
        message.Words = text;
        CurrentWorld.BattleConnection?.SendMessage(BattleMsg._MSG_PM, message);
    }

    private static bool Is(string text, string command) => text.StartsWith(command, StringComparison.Ordinal);

    private static string ArgumentsOf(string text, string command) =>
        text.Replace(command + " ", "", StringComparison.Ordinal);

    private static void ProcessInLobby(string text)
    {
        if (Is(text, "guide"))
            UIGameClient.Instance.StartGuideBattle(1);
        else if (Is(text, "dirbattle"))
            UIHelper.CallLuaFunc(UIHelper.CmdDirectBattle);
        else if (Is(text, "openAutoBattle"))
            AutoBattleUtils.IsOpenAutoBattle = !AutoBattleUtils.IsOpenAutoBattle;
        else if (Is(text, "openSimulation"))
            CmdSimulationPMLogger.IsBattleSimulation = true;
        else
            UIHelper.CallLuaFunc(UIHelper.CmdPMCommand, text);
    }

    private static void SendExpression(string id)
    {
        int number = Utils.GetInt(id);
        CurrentWorld.BattleConnection?.SendMessage(
            BattleMsg._MSG_ACTION, new MsgAction { Action = MsgAction.ActionType.actionTalk, IdData1 = (uint)number });
    }

    private static void DumpLayers(string names)
    {
        foreach (string name in names.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (name.Equals("hero", StringComparison.OrdinalIgnoreCase))
                BattleLogger.LogCurrentLayerInfo(RenderLayer.RL_Hero);
            else if (name.Equals("monster", StringComparison.OrdinalIgnoreCase))
                BattleLogger.LogCurrentLayerInfo(RenderLayer.RL_Monster);
        }
    }

    private void ProcessInBattle(string text)
    {
        if (Is(text, "emoji"))
            SendExpression(ArgumentsOf(text, "emoji"));
        else if (Is(text, "openHudText"))
            MonsterHUDComponent.OpenShowHpText = true;
        else if (Is(text, "battlelog"))
            DumpLayers(ArgumentsOf(text, "battlelog"));
        else
            SendBattlePM(text);
    }
}
