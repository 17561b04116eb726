using System.Numerics;
using Config;
using Engine;
using Platform;

/// <summary>A hero as a player's pawn. The camera looks at its middle bone from a fixed offset.</summary>
public class GamePlayerPawn : PlayerPawn
{
    private const string MiddleBone = "Dummy_middle_0";

    public WeaponComponent? weapon { get; protected set; }

    public ConfigHeroUnit? data { get; private set; }

    /// <summary>In the frame of the middle bone.</summary>
    public Vector3 camOffset { get; set; } = new(10, 14, -10);

    public void Init(ConfigHeroUnit config) => data = config;

    public void InitWeapon(int weaponId)
    {
    }

    public override void GetActorEyesViewPoint(out Vector3 pos, out Quaternion rot)
    {
        DummyTransform(MiddleBone, out Vector3 bonePosition, out Quaternion boneRotation);
        Vector3 offset = Vector3.Transform(camOffset, boneRotation);
        rot = Maths.LookingAlong(-offset);
        pos = bonePosition + offset;
    }

    public override void TakeDead(float timeLeft)
    {
        base.TakeDead(timeLeft);
        Animator?.Trigger(AnimatorComponent.hashDie);
    }

    public override void TakeAlive()
    {
        base.TakeAlive();
        Animator?.Trigger(AnimatorComponent.hashAlive);
    }
}
