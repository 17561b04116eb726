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

        /// <summary>The slot that the cells leave free for the label.</summary>
        private const int LabelSlot = 12;

        /// <summary>The label is placed one column before this slot, on its row.</summary>
        private const int SlotAfterLabel = LabelSlot + 1;

        /// <summary>Seconds of a marker step, as authored; each step lasts one engine frame instead.</summary>
        private const float Duration = 0.1f;

        private readonly Vector2 cellSize;
        private readonly Transform styleView;
        private readonly Transform? tempCell;
        private readonly Transform? selected;
        private readonly Transform? _numTrans;
        private readonly SceneObject? selectedState1;
        private readonly SceneObject? selectedState2;
        private readonly TextRenderer? _numText;
        private Vector3 startPos;
        private Vector3 targetPos;
        private SelectState selectState;
        private float totalElapse;

        public StyleBlock(Transform view, Vector2 cellSize)
        {
            (styleView, this.cellSize) = (view, cellSize);
            tempCell = view.Find("Cell");
            selected = view.Find("Selected");
            _numTrans = view.Find("ImgBg");
            _numText = _numTrans?.Find("NumText")?.SceneObject.Get<TextRenderer>();
            selectedState1 = selected?.Children.ElementAtOrDefault(0)?.SceneObject;
            selectedState2 = selected?.Children.ElementAtOrDefault(1)?.SceneObject;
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
            if (tempCell == null)
                return;

            Func<int, int, Vector3> placeOf = CalcCellSpace(count, area, out int columns);
            Vector3 PlaceOf(int slot) => placeOf(slot % columns, slot / columns);
            bool hasLabel = count == CellsAroundLabel;
            for (int k = 0; k < count; k++)
            {
                Transform cell = k == 0 ? tempCell : copyCell(styleView).Transform;
                cell.SceneObject.Name = $"Cell{k}";
                cell.LocalPosition = PlaceOf(hasLabel && k >= LabelSlot ? k + 1 : k);
                cell.LocalRotation = Quaternion.Identity;
                cells.Add(new ItemCell(cell));
            }

            if (!hasLabel)
                return;

            _numTrans?.LocalPosition = placeOf(SlotAfterLabel % columns - 1, SlotAfterLabel / columns);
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

        /// <summary>Replays the flash of the marker on the target that it already shows.</summary>
        public void Flash()
        {
            (selectState, totalElapse) = (SelectState.Flashing, 0);
            ShowMarkerLook(second: true);
        }

        /// <summary>Sends the marker to a cell, where it flashes; without one it hides.</summary>
        public void Select(ItemCell? cell)
        {
            if (selected != null && cell != null)
            {
                if (selected.SceneObject.ActiveSelf)
                    (selectState, totalElapse) = (SelectState.Moving, 0);
                else
                    selected.LocalPosition = cell.tran.LocalPosition;
                ShowMarkerLook(second: false);
                (startPos, targetPos) = (selected.LocalPosition, cell.tran.LocalPosition);
            }

            selected?.SceneObject.SetActive(cell != null);
        }

        /// <summary>Each state of the marker lasts one engine frame in which time passes.</summary>
        public void UpdateMarker(float seconds)
        {
            totalElapse += seconds;
            if (totalElapse <= 0)
                return;

            if (selectState == SelectState.Moving)
            {
                selected?.LocalPosition = targetPos;
                selectState = SelectState.Flashing;
                ShowMarkerLook(second: true);
            }
            else if (selectState == SelectState.Flashing)
            {
                selectState = SelectState.Locked;
                ShowMarkerLook(second: false);
            }
        }

        /// <summary>The number of whole cells that fit side by side, counted as they are laid out.</summary>
        private static int CountColumns(float width, float cellWidth)
        {
            int columns = 0;
            for (float sum = cellWidth; sum <= width; sum += cellWidth)
                columns++;

            // An area narrower than one cell still shows a column of them.
            return Math.Max(columns, 1);
        }

        /// <returns>The local position of a cell by its column and row.</returns>
        private Func<int, int, Vector3> CalcCellSpace(int count, Vector2 area, out int columns)
        {
            columns = CountColumns(area.X, cellSize.X);
            var grid = new Vector2(columns, MathF.Ceiling(count / (float)columns));
            Vector2 gap = (area - grid * cellSize) / (grid + Vector2.One);
            Vector2 pitch = cellSize + gap;
            float left = gap.X - (area.X - cellSize.X) / 2;
            float top = area.Y - cellSize.Y / 2 - gap.Y;
            return (column, row) => new Vector3(left + pitch.X * column, top - pitch.Y * row, 0);
        }

        private void ShowMarkerLook(bool second)
        {
            selectedState1?.SetActive(!second);
            selectedState2?.SetActive(second);
        }
    }
}
