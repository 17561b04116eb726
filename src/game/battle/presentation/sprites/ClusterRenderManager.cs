using System.Numerics;
using Platform.Graphics;
using Util;

namespace Engine;

/// <summary>
/// Draws every frame-animated sprite of a battle, with one instanced draw for each sheet of each layer.
/// </summary>
public sealed class ClusterRenderManager : IDisposable
{
    private const string SpriteShader = "varn/Universal";
    private const string ShadowMaterialAsset = "common/commonshadow";
    private const int ShadowRenderQueue = 2999;

    /// <summary>Nothing sets it.</summary>
    private static readonly bool bUseMesh = false;

    private readonly Camera renderCamera;
    private readonly CommandBuffer? cBuffer = UseMesh ? null : new CommandBuffer();
    private readonly RenderLayerInfo[] renderLayers =
        [.. Enum.GetValues<RenderLayer>().Select(_ => new RenderLayerInfo())];
    private readonly Material? shadowMaterial;

    public ClusterRenderManager(Camera camera)
    {
        Instance = this;
        renderCamera = camera;
        ResourceManager resources = GameInstance.Instance.ResourceManager;
        if (resources.GetModelSync(typeof(Material), ShadowMaterialAsset) is Material shadow)
            shadowMaterial = new Material(shadow) { RenderQueue = ShadowRenderQueue };
    }

    /// <summary>The renderer of the running battle.</summary>
    public static ClusterRenderManager? Instance { get; private set; }

    /// <summary>Mesh mode gives each unit a scene object and records nothing. It is never switched on.</summary>
    public static bool UseMesh => bUseMesh;

    /// <summary>Nothing reads this.</summary>
    public static bool UsePlugin { get; set; }

    public void SetEnable(bool bEnable)
    {
        GameInstance.Instance.RemovePostFrameCallBack(CallRenderEvent);
        if (bEnable)
            GameInstance.Instance.AddPostFrameCallBack(CallRenderEvent);

        if (cBuffer == null)
            return;
        if (bEnable)
            renderCamera.AddCommandBuffer(cBuffer);
        else
            renderCamera.RemoveCommandBuffer(cBuffer);
    }

    /// <summary>Packs templates ahead of their first sprite, while the battle loads.</summary>
    public void AddFrameAnimComponents(RenderLayer layer, IReadOnlyCollection<FrameAnimComponent?>? lstFrameSeq)
    {
        if (lstFrameSeq is not { Count: > 0 })
            return;

        foreach (FrameAnimComponent? frameSeq in lstFrameSeq)
        {
            if (frameSeq?.Sheet is { } sheet)
                FindOrAddUnit(layer, sheet).Unit?.InitAnims(sheet, frameSeq.anims, immediateApply: false);
        }

        for (int i = 0; i < LayerOf(layer).Count(); i++)
            UnitOf(layer, i)?.Apply();
    }

    /// <summary>
    /// Gives a renderer its record. A blob shadow needs no animations; any other is disposed without them.
    /// </summary>
    public void AddRenderComp(BaseRender? comp, FrameAnimComponent? frameSeq)
    {
        if (comp == null)
            return;

        if (comp.Layer == RenderLayer.RL_EffectShadow)
        {
            AddBlobShadow(comp);
        }
        else if (frameSeq is not { anims.Length: > 0 })
        {
            comp.Dispose();
            return;
        }
        else if (frameSeq.Sheet is { } sheet && FindOrAddUnit(comp.Layer, sheet) is (int index, { } unit))
        {
            int texIndex = unit.InitAnims(sheet, frameSeq.anims, immediateApply: true);
            RenderUnit_AddComponentEx(comp, comp.Layer, (byte)index, (byte)texIndex);
        }

        comp.Reset();
    }

    public void RemoveRenderComp(BaseRender comp) => comp.Remove();

    /// <summary>Draws the renderer's whole sheet over the other sheets of its layer.</summary>
    public void BringToLayerTop(BaseRender comp) => LayerOf(comp.Layer).BringToTop(comp.UnitIndex);

    /// <summary>Records the frame, after all the sprites have been updated.</summary>
    public void LateUpdate(float deltaSeconds)
    {
        if (cBuffer == null)
            return;

        cBuffer.Clear();
        for (int i = 0; i < renderLayers.Length; i++)
            renderLayers[i].RenderAllUnit(cBuffer, (RenderLayer)i is RenderLayer.RL_Hero or RenderLayer.RL_Monster);
    }

    /// <summary>A layer's statistics, for the developer console.</summary>
    public string GetRenderUnitInfo(RenderLayer layer)
    {
        RenderLayerInfo info = LayerOf(layer);
        if (info.Count() == 0)
            return "Layer Empty!";

        IEnumerable<string> units = Enumerable.Range(0, info.Count()).Select(i => $"#{i} {info.GetRenderUnitInfo(i)}");
        return $"Total {info.Count()} unit, vertex:{info.GetTotalVertexCount()}{string.Concat(units)}";
    }

    public void RenderUnit_AddComponentEx(BaseRender comp, RenderLayer layer, byte unit_index, byte texIndex)
    {
        if (UnitOf(layer, unit_index) is not { } unit)
            return;

        RenderUnit.EntityInfo entity = unit.AddComponentEx(comp);
        entity.texIndex = texIndex;
        comp.SetRenderInfo(unit_index, entity);
    }

    public void RenderUnit_RemoveEntity(RenderLayer layer, byte unit_index, RenderUnit.EntityInfo? entity)
    {
        if (entity != null)
            UnitOf(layer, unit_index)?.RemoveEntity(entity);
    }

    public bool RenderUnit_HasAnimation(RenderLayer layer, byte unit_index, FName name) =>
        UnitOf(layer, unit_index)?.HasAnimSequence(name) ?? false;

    public bool RenderUnit_GetAnimInfo(RenderLayer layer, byte unit_index, FName name, out KeyFrame keyFrame)
    {
        keyFrame = default;
        return UnitOf(layer, unit_index) is { } unit && unit.GetAnimInfo(name, out keyFrame);
    }

    /// <summary>Does nothing: a renderer writes its own record.</summary>
    public void RenderUnit_UpdateMesh(
        RenderLayer layer, byte unit_index, ushort entity_index, FName seqName, int frameIndex, Vector3 pos,
        Quaternion rot, Vector3 scale, Platform.Color32 color)
    {
    }

    public void Dispose()
    {
        // The camera and the game instance outlive the battle.
        SetEnable(false);
        foreach (RenderLayerInfo layer in renderLayers)
            layer.Clear();
        cBuffer?.Clear();
        if (Instance == this)
            Instance = null;
    }

    private static RenderUnit NewUnit(Material material, string name) =>
        new(material, Matrix4x4.Identity, UseMesh, name: name);

    private RenderLayerInfo LayerOf(RenderLayer layer) => renderLayers[(int)layer];

    private RenderUnit? UnitOf(RenderLayer layer, int index) => LayerOf(layer).GetRenderUnit(index);

    /// <summary>No unit when the sheet needs a new one and the layer is full.</summary>
    private (int Index, RenderUnit? Unit) FindOrAddUnit(RenderLayer layer, Texture sheet)
    {
        int index = LayerOf(layer).FindUnitByTexture(sheet, out RenderUnit? unit);
        if (unit == null)
        {
            string name = layer == RenderLayer.RL_Hero ? "hero" : layer.ToString();
            index = LayerOf(layer).AddRenderUnit(NewUnit(new Material(ShaderMgr.Find(SpriteShader)), name));
        }
        return (index, UnitOf(layer, index));
    }

    private void AddBlobShadow(BaseRender comp)
    {
        RenderLayerInfo layer = LayerOf(RenderLayer.RL_EffectShadow);
        if (layer.Count() == 0 && shadowMaterial != null)
        {
            RenderUnit unit = NewUnit(shadowMaterial, "shadowmesh");
            unit.InitQuad();
            layer.AddRenderUnit(unit);
        }
        RenderUnit_AddComponentEx(comp, RenderLayer.RL_EffectShadow, unit_index: 0, texIndex: 0);
    }

    /// <summary>
    /// The post-frame hook. The camera replays the command buffer by itself, so there is nothing to do.
    /// </summary>
    private void CallRenderEvent()
    {
    }
}
