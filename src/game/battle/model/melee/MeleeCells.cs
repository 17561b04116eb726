using Platform.Graphics;
using Platform.Scene;

namespace Varn;

// TODO
public class MeleeCells
{
    public MeleeCells(SceneObject parent, Camera? camera) { }

    public void InitCellCount(CellStyle style, int count) { }

    public void SetMiniMap(Sprite? sprite) { }

    public void CreateMiniCampMap(CampData data) { }

    public CampMap? GetMiniCampMap(int camp) => null;

    public void SetCellHp(int camp, int life) { }

    public void SetKoState(int camp, int kind, int rank) { }

    public void RefreshActiveNum() { }

    public void SetCellsStyle(int living, int deadCamp) { }

    public void Tick() { }

    public void Update(float delta) { }

    public void Dispose() { }
}
