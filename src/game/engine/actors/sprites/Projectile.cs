/// <summary>The class under which the templates of projectiles are filed (<see cref="ResDefine"/>).</summary>
public class Projectile : FxActor;
