/// <summary>The class under which the templates of projectiles are filed (<see cref="ResDefine"/>).</summary>
public class Projectile : FxActor
{
    /// <summary>A projectile flies, so unlike other effects it wants every frame.</summary>
    public Projectile() => SetTick(Engine.TickType.Tick_EveryFrame);
}
