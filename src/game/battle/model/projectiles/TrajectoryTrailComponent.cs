using System.Numerics;
using Engine;
using Platform;
using Util;

namespace Varn;

/// <summary>Drops short-lived sprites behind a projectile, at most one per engine frame.</summary>
public class TrajectoryTrailComponent : EntityComponent<Trajectory>, IUpdateRender
{
    private float spawnRemain;
    private float startDelay = float.MaxValue;
    private float interval;
    private Vector2 min;
    private Vector2 max;
    private FName atlas;
    private FName anim;

    /// <param name="skin">"atlas/animation"; with any other text nothing is dropped.</param>
    /// <param name="frequency">Sprites per second.</param>
    /// <param name="min">With <paramref name="max"/>, the box about the projectile in which they appear.</param>
    public void Initialize(string skin, float frequency, float startDelay, Vector2 min, Vector2 max)
    {
        if (!FxManager.ParsePath(skin, out string? atlasName, out string? animName))
        {
            spawnRemain = this.startDelay = float.MaxValue;
            Enable = false;
            return;
        }

        (atlas, anim) = (new FName(atlasName), new FName(animName));
        spawnRemain = this.startDelay = startDelay;
        (interval, this.min, this.max) = (1f / frequency, min, max);
    }

    public void Update(float delta)
    {
        spawnRemain -= delta;
        if (spawnRemain >= 0)
            return;

        var offset = new Vector3(Chance.Range(min.X, max.X), Chance.Range(min.Y, max.Y), 0);
        ParticleSystemManager.Instance.Create(
            atlas, anim, Owner.RenderPos + Vector3.Transform(offset, Owner.RenderRot), Owner.RenderRot);
        spawnRemain += interval;
    }

    protected override void OnEnable() => spawnRemain = startDelay;
}
