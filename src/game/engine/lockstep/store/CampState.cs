/// <summary>How a camp is shown. Outside melee battles every camp is <see cref="Normal"/>.</summary>
public enum CampState
{
    Hide,
    Mini,
    HDMini,
    Normal,
}
