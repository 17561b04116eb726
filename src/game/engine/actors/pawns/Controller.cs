namespace Engine;

/// <summary>The actor that possesses a <see cref="Pawn"/>, which then follows its position and rotation.</summary>
public class Controller : Actor
{
    protected Pawn? pawn;
    protected bool bInit;

    public override void Initialize() => bInit = true;

    public override void BeginPlay()
    {
        base.BeginPlay();
        if (!bInit)
            Initialize();
    }

    public override void Destroyed()
    {
        UnPossess();
        base.Destroyed();
    }

    /// <summary>Leaves the components alone.</summary>
    public override void Dispose()
    {
    }

    public virtual void Possess(Pawn p)
    {
        p.PossessByCtrl(this);
        SetPawn(p);
    }

    public virtual void UnPossess()
    {
        if (pawn == null)
            return;

        pawn.UnPossessByCtrl();
        SetPawn(null);
    }

    public virtual void SetPawn(Pawn? p) => pawn = p;

    public Pawn? GetPawn() => pawn;
}
