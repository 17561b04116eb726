/// <summary>How far the battle has come.</summary>
public enum MsgBattleState
{
    None,
    Start,
    Suspend,
    End,
}
