using Engine;

/// <summary>Marks an actor as carrying a weapon.</summary>
public class WeaponComponent(Actor owner) : Component(owner);
