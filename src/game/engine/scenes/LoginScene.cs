using Engine;
using UI;

/// <summary>The game mode behind the login screen.</summary>
public sealed class LoginScene : GameMode
{
    public override void StartPlay()
    {
        base.StartPlay();
        UIHelper.CallLuaFunc(UIHelper.CmdStartLogin);
    }
}
