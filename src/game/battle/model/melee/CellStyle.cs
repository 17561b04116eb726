namespace Varn;

/// <summary>A layout of the melee board.</summary>
public enum CellStyle
{
    None,
    Hide1,
    Hide2,
    Mini,
    HDMini,
    Normal,
}
