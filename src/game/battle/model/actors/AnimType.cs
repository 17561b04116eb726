namespace Varn;

/// <summary>What an actor's sprite is doing.</summary>
public enum AnimType
{
    Idle,
    Run,
    Attack,
}
