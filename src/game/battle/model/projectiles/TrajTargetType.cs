namespace Varn;

/// <summary>Whether a projectile flies to a point, or keeps aiming at its target.</summary>
public enum TrajTargetType
{
    Static,
    Follow,
}
