namespace UI;

/// <summary>
/// What a battle operation can answer. The battle core judges every action, so the answer is always None.
/// </summary>
public enum LuaCallErrorType
{
    None,
    Illegal,
    CellFull,
    NoBuyEnergy,
    SuperSkillCd,
}
