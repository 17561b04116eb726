using System.Numerics;
using Platform.Graphics;

namespace Engine;

/// <summary>The units of one <see cref="RenderLayer"/> and the order in which they are drawn.</summary>
public sealed class RenderLayerInfo
{
    public const int MaxUnits = 254;
    public const int NoUnit = -1;

    private readonly List<RenderUnit> lstRenderUnit = [];

    /// <summary>Unit indices from the top down: the first entry is drawn last.</summary>
    private readonly List<byte> renderOrder = [];

    public int Count() => lstRenderUnit.Count;

    public RenderUnit? GetFirstRenderUnit() => GetRenderUnit(0);

    public RenderUnit? GetRenderUnit(int unit_index) => (uint)unit_index < Count() ? lstRenderUnit[unit_index] : null;

    /// <summary>
    /// Adds a unit under all the others. Answers its index, or <see cref="NoUnit"/> when the layer is full.
    /// </summary>
    public int AddRenderUnit(RenderUnit unit)
    {
        int index = Count();
        if (index == MaxUnits)
            return NoUnit;

        lstRenderUnit.Add(unit);
        renderOrder.Add((byte)index);
        return index;
    }

    /// <summary>Matches by size and name, so that a reloaded sheet finds the unit of its earlier self.</summary>
    public int FindUnitByTexture(Texture? tex, out RenderUnit? unit)
    {
        for (int i = 0; tex != null && i < Count(); i++)
        {
            unit = lstRenderUnit[i];
            if (unit.GetTextureRes() == new Vector2(tex.Width, tex.Height) && unit.GetTextureResName() == tex.Name)
                return i;
        }

        unit = null;
        return NoUnit;
    }

    public void BringToTop(byte unit_index)
    {
        if (renderOrder.Remove(unit_index))
            renderOrder.Insert(0, unit_index);
    }

    public void RenderAllUnit(CommandBuffer cbuffer, bool bRenderShadow, bool bEffectShadow = false)
    {
        for (int i = renderOrder.Count - 1; i >= 0; i--)
        {
            RenderUnit unit = lstRenderUnit[renderOrder[i]];
            if (unit.Count() > 0)
                unit.Render(cbuffer, bRenderShadow);
        }
    }

    public int GetTotalVertexCount() => lstRenderUnit.Sum(unit => unit.VerticesCount());

    public string GetRenderUnitInfo(int index) =>
        GetRenderUnit(index) is { } unit ? $"entity:{unit.Count()} meshV:{unit.VerticesCount()}" : "";

    public void Clear()
    {
        lstRenderUnit.ForEach(unit => unit.Clear());
        lstRenderUnit.Clear();
        renderOrder.Clear();
    }
}
