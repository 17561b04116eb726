using System.Numerics;
using Engine;
using Util;

namespace Varn;

/// <summary>
/// Spawns sprites that play their animation once, such as the puffs of a trail, and pools them by atlas.
/// </summary>
public sealed class ParticleSystemManager : TSingleton<ParticleSystemManager>
{
    private readonly Dictionary<FName, FrameAnimComponent> dicAnimComp = [];

    /// <summary>By <see cref="BaseRender.Atlas"/>, the hash of the atlas's name.</summary>
    private readonly Dictionary<int, Queue<FrameSeqRender>> dicRenderPool = [];
    private readonly List<FrameSeqRender> lstParticles = [];

    /// <summary>Spawns nothing when the atlas has no template with frame animations.</summary>
    public void Create(FName atlas, FName animName, Vector3 pos, Quaternion rotation)
    {
        if (!PoolOf(atlas.GetHashCode()).TryDequeue(out FrameSeqRender? render))
            render = Make(atlas);

        if (render is null)
            return;

        render.Position = pos;
        render.Rotation = rotation;
        render.SetSequence(animName);

        // Last, because enabling also clears the loop flag that the animation may have set.
        render.SetEnable(true);
        lstParticles.Add(render);
    }

    public void Update(float delta)
    {
        int kept = 0;
        for (int i = 0; i < lstParticles.Count; i++)
        {
            FrameSeqRender render = lstParticles[i];
            render.Update(delta);
            if (render.HasReachEnd())
            {
                render.SetEnable(false);
                Recycle(render);
            }
            else
            {
                lstParticles[kept++] = render;
            }
        }

        lstParticles.RemoveRange(kept, lstParticles.Count - kept);
    }

    public void Recycle(FrameSeqRender render) => PoolOf(render.Atlas).Enqueue(render);

    /// <summary>
    /// Only forgets the sprites; they leave the screen with the renderer, which is disposed beside it.
    /// </summary>
    public override void Dispose()
    {
        lstParticles.Clear();
        dicAnimComp.Clear();
        dicRenderPool.Clear();
        base.Dispose();
    }

    private FrameSeqRender? Make(FName atlas)
    {
        if (!dicAnimComp.TryGetValue(atlas, out FrameAnimComponent? frames))
        {
            frames = EffectTemplates.LoadCached(atlas.ToString())?.Prototype.Get<FrameAnimComponent>();
            if (frames is null)
                return null;

            dicAnimComp.Add(atlas, frames);
        }

        var render = new FrameSeqRender { Layer = RenderLayer.RL_Effect, Atlas = atlas.GetHashCode() };
        ClusterRenderManager.Instance?.AddRenderComp(render, frames);
        return render;
    }

    private Queue<FrameSeqRender> PoolOf(int atlas)
    {
        if (!dicRenderPool.TryGetValue(atlas, out Queue<FrameSeqRender>? pool))
            dicRenderPool[atlas] = pool = new Queue<FrameSeqRender>();

        return pool;
    }
}
