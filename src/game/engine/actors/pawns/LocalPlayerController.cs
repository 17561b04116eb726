using Engine;

/// <summary>The controller of the player at this machine.</summary>
public class LocalPlayerController : PlayerController
{
    public override bool IsLocalPlayerController() => true;
}
