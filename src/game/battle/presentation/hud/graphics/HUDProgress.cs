/*
 * Draws a skin's bar as two quads, quad 0 for the background and quad 1 for the fill. Setting the
 * skin or the progress leads to UpdateVertices, which rebuilds both quads and then shortens the
 * second.
 */
using System.Numerics;
using Platform.Graphics;

namespace Engine;

/// <summary>A bar: a background, and over it a fill that is cut, not squeezed, at a percentage.</summary>
public sealed class HUDProgress : HUDSkinnedGraphic
{
    public const int Full = 100;

    private HUDProgressInfo info;
    private int progress;

    /// <summary>From 0 to <see cref="Full"/>.</summary>
    public int Progress
    {
        get => progress;
        set
        {
            // Clamped before it is compared and stored, so 130 counts as 100 and the share in
            // CutFill stays within 0 to 1.
            if (Change(ref progress, Math.Clamp(value, 0, Full)))
                UpdateVertices();
        }
    }

    public override void Start()
    {
        base.Start();
        info = default;
    }

    protected override Sprite? GetSprite(int index) => index == 0 ? info.background : info.progress;

    protected override int SetDrawCount()
    {
        info = (HUDProgressInfo)Context.GetHUDInfo(Skin);
        return 2;
    }

    protected override float CalcGraphicWidth() => GetDrawWidth(info.background);

    protected override void UpdateVertices()
    {
        if (string.IsNullOrEmpty(Skin))
            return;

        CalcVertices();
        CalcUvs();
        // Each cut shortens whatever the buffers hold, so cutting twice at 50 without
        // recalculating first would leave a quarter of the fill.
        CutFill(BottomLeft, BottomRight);
        CutFill(TopLeft, TopRight);
        PatchVertices();
        PatchUvs();
    }

    private void CutFill(int left, int right)
    {
        // The cast avoids integer division, which would give 0 for anything below 100. At 25 the
        // share is 0.25, so an edge from x = 0 to x = 8 ends at x = 2, and the texture coordinates
        // stop at the same quarter.
        float share = (float)progress / Full;
        Span<Vector3> vertices = EditableVertices[VerticesPerQuad..];
        Span<Vector2> uvs = EditableUvs[VerticesPerQuad..];
        vertices[right] = Vector3.Lerp(vertices[left], vertices[right], share);
        uvs[right] = Vector2.Lerp(uvs[left], uvs[right], share);
    }
}
