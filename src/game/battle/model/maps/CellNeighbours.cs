using Engine;

namespace Varn;

/// <summary>The cells beside a cell on the battle's grid, which is numbered row by row; -1 beyond an edge.</summary>
public readonly record struct CellNeighbours(int Up, int Down, int Left, int Right)
{
    public IEnumerable<int> Existing => new[] { Up, Down, Left, Right }.Where(cell => cell != Hero.NoCell);

    public static CellNeighbours Of(int cell)
    {
        GameMap map = BattleEntity.Current.Map;
        return new CellNeighbours(
            cell >= map.Column ? cell - map.Column : Hero.NoCell,
            cell < map.Column * (map.Row - 1) ? cell + map.Column : Hero.NoCell,
            cell % map.Column != 0 ? cell - 1 : Hero.NoCell,
            (cell + 1) % map.Column != 0 ? cell + 1 : Hero.NoCell);
    }
}
