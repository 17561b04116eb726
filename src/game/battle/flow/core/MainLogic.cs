// TODO
public static class MainLogic
{
    public static void SendCmdToDll(EN_BATTLE_UI_TO_DLL action, params int[] arguments) { }

    public static void OnRcvMsg(byte[] buffer, int length) =>
        Engine.Harnel.MainLogic_OnRcvMsg(BattleDataMgr.Instance.SelfIdUser, buffer.AsSpan(0, length));
}
