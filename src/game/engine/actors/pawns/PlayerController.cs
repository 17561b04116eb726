/*
 * Ties a player's pawn to the camera. The first possession by a local player creates the camera
 * manager with this controller as its view target, and CalcCamera then passes each request on to
 * the pawn of the moment.
 */
namespace Engine;

/// <summary>The controller of a player's pawn. The local player's also drives the camera.</summary>
public class PlayerController : Controller
{
    protected Pawn? enemyTarget;
    protected Dictionary<uint, float> skillCD = [];
    private PlayerCameraManager? cameraMgr;

    public PlayerController() => SetTick(TickType.Tick_EveryFrame);

    /// <summary>The local player's, from its first possession on.</summary>
    public PlayerCameraManager? CameraMgr => cameraMgr;

    public bool PawnDead => pawn is { IsDead: true };

    public PlayerPawn? GetPlayerPawn() => pawn as PlayerPawn;

    public virtual bool IsLocalPlayerController() => false;

    public override void Possess(Pawn p)
    {
        base.Possess(p);
        // Later possessions keep the same manager, as its target is the controller and not the
        // pawn, so running shakes carry on.
        if (!IsLocalPlayerController() || cameraMgr != null)
            return;

        cameraMgr = new PlayerCameraManager(this);
        cameraMgr.SetViewTarget(this);
    }

    public void PlayCameraShake(int id) => cameraMgr?.PlayCameraShake(id);

    public override void CalcCamera(float deltaSeconds, out ViewInfo outView)
    {
        if (pawn != null)
            pawn.CalcCamera(deltaSeconds, out outView);
        else
            outView = new ViewInfo { location = position, rotation = rotation };
    }

    public override bool ShouldDestroyWhenPaused() => false;

    public override void Dispose()
    {
        cameraMgr?.Dispose();
        base.Dispose();
    }

    public void TakeDead(float timeLeft)
    {
    }

    public void TakeAlive()
    {
    }

    public void CheckEnemy(float range, bool redirect)
    {
    }
}
