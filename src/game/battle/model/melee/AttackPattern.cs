namespace Varn;

/// <summary>How the camp to which monsters are sent is chosen, as far as the board needs to know.</summary>
public static class AttackPattern
{
    public const int Random = 0;
    public const int ChosenCamp = 2;
}
