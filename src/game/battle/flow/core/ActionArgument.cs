/// <summary>Positions in the arguments of an <see cref="EN_BATTLE_UI_TO_DLL"/> action.</summary>
public static class ActionArgument
{
    public const int Camp = 0;

    /// <summary>A cell, a slot or an index, as the action's comment says.</summary>
    public const int First = 1;

    public const int Second = 2;

    /// <summary>A merge's resulting hero, when the caller chooses it.</summary>
    public const int Third = 3;
}
