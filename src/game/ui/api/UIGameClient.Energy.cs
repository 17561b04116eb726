using Platform.Lua;

namespace UI;

public sealed partial class UIGameClient
{
    private readonly BattleSpInfo battleSpInfo = new();

    /// <summary>All the energy that the own summoner has had in this battle.</summary>
    public int BattleSpTotal => battleSpInfo.Total + battleSpInfo.Cost;

    public int BattleSpCost => battleSpInfo.Cost;

    [LuaHidden]
    public void InitBattleSpValue() => battleSpInfo.Cost = battleSpInfo.Total = 0;

    /// <summary>Takes note of the own summoner's energy; a drop counts as spending.</summary>
    [LuaHidden]
    public void SetBattleSpValue(int value, bool isInit = false)
    {
        if (isInit)
            InitBattleSpValue();
        if (battleSpInfo.Total > 0 && value < battleSpInfo.Total)
            battleSpInfo.Cost += battleSpInfo.Total - value;
        battleSpInfo.Total = value;
    }
}
