namespace Varn;

/// <summary>The shape of a projectile's flight.</summary>
public enum OrbitType
{
    Straight = 0,
    Curve = 1,
    Falling = 2,
    Curve_LockRot = 3,
    Straight_LookRot = 4,
    Laser_cannon = 5,
    Laser = 6,
}
