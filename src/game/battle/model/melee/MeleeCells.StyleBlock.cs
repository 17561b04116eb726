using System.Numerics;
using Engine;
using Platform.Graphics;
using Platform.Scene;

namespace Varn;

public sealed partial class MeleeCells
{
    /// <summary>One layout of the board: its cells, its target marker and its count of living camps.</summary>
    private sealed class StyleBlock
    {
        /// <summary>With this many cells the middle slot is left to the count of living camps.</summary>
        private const int CellsAroundLabel = 24;

        private const int LabelSlot = 12;

        private readonly Vector2 cellSize;
        private readonly Transform styleView;
        private readonly Transform? selected;
        private readonly Transform? _numTrans;
        private readonly TextRenderer? _numText;
        private Vector3 targetPos;
        private SelectState selectState;

        public StyleBlock(Transform view, Vector2 cellSize)
        {
            (styleView, this.cellSize) = (view, cellSize);
            selected = view.Find("Selected");
            _numTrans = view.Find("ImgBg");
            _numText = _numTrans?.Find("NumText")?.SceneObject.Get<TextRenderer>();
            selected?.SceneObject.SetActive(false);
            _numTrans?.SceneObject.SetActive(false);
            Show(false);
        }

        private enum SelectState
        {
            Idle,
            Moving,
            Flashing,
            Locked,
        }

        public List<ItemCell> cells { get; } = [];

        public void Show(bool show) => styleView.SceneObject.SetActive(show);

        /// <summary>Spreads cells evenly over the area, row by row from the top.</summary>
        /// <param name="copyCell">Makes another cell like the template's own, under a parent.</param>
        public void CreateBlockCells(int count, Vector2 area, Func<Transform, SceneObject> copyCell)
        {
            if (styleView.Find("Cell") is not { } tempCell)
                return;

            Func<int, Vector3> placeOf = CalcCellSpace(count, area);
            bool hasLabel = count == CellsAroundLabel;
            for (int k = 0; k < count; k++)
            {
                Transform cell = k == 0 ? tempCell : copyCell(styleView).Transform;
                cell.SceneObject.Name = $"Cell{k}";
                cell.LocalPosition = placeOf(hasLabel && k >= LabelSlot ? k + 1 : k);
                cell.LocalRotation = Quaternion.Identity;
                cells.Add(new ItemCell(cell));
            }

            if (!hasLabel)
                return;

            _numTrans?.LocalPosition = placeOf(LabelSlot);
            _numTrans?.SceneObject.SetActive(true);
            RefreshActiveNum();
        }

        public void RefreshActiveNum()
        {
            SummonerCollection summoners = BattleEntity.Current.Summoners;
            if (_numTrans is { SceneObject.ActiveSelf: true })
                _numText?.Text = $"{summoners.AliveCount}/{summoners.Count}";
        }

        /// <summary>The slot of the first cell at a world point that is not knocked out, or -1.</summary>
        public int FindLivingCell(Vector3 point) => cells.FindIndex(cell =>
        {
            Vector3 away = Vector3.Abs(point - cell.tran.Position);
            return !cell.isDeath && away.X <= cellSize.X / 2 && away.Y <= cellSize.Y / 2;
        });

        /// <summary>Sends the marker to a cell, where it flashes; without one it hides.</summary>
        public void Select(ItemCell? cell)
        {
            if (selected != null && cell != null)
            {
                targetPos = cell.tran.LocalPosition;
                if (selected.SceneObject.ActiveSelf)
                    selectState = SelectState.Moving;
                else
                    selected.LocalPosition = targetPos;
                ShowMarkerLook(0);
            }

            selected?.SceneObject.SetActive(cell != null);
        }

        /// <summary>Each state of the marker lasts one engine frame in which time passes.</summary>
        public void UpdateMarker(float seconds)
        {
            if (seconds <= 0 || selectState is not (SelectState.Moving or SelectState.Flashing))
                return;

            selected?.LocalPosition = targetPos;
            selectState++;
            ShowMarkerLook(selectState == SelectState.Flashing ? 1 : 0);
        }

        private Func<int, Vector3> CalcCellSpace(int count, Vector2 area)
        {
            int columns = Math.Max((int)(area.X / cellSize.X), 1);
            var grid = new Vector2(columns, MathF.Ceiling(count / (float)columns));
            Vector2 gap = (area - grid * cellSize) / (grid + Vector2.One);
            Vector2 pitch = cellSize + gap;
            float left = gap.X - (area.X - cellSize.X) / 2;
            float top = area.Y - cellSize.Y / 2 - gap.Y;
            return slot => new Vector3(left + pitch.X * (slot % columns), top - pitch.Y * (slot / columns), 0);
        }

        private void ShowMarkerLook(int look)
        {
            for (int i = 0; i < selected?.Children.Count; i++)
                selected.Children[i].SceneObject.SetActive(i == look);
        }
    }
}
