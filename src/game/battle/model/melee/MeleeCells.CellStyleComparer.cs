namespace Varn;

public sealed partial class MeleeCells
{
    /// <summary>Compares styles by their number, as the keys of the board's maps.</summary>
    private sealed class CellStyleComparer : IEqualityComparer<CellStyle>
    {
        public static readonly CellStyleComparer Instance = new();

        public bool Equals(CellStyle x, CellStyle y) => (int)x == (int)y;

        public int GetHashCode(CellStyle obj) => (int)obj;
    }
}
