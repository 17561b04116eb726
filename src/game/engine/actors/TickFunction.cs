namespace Engine;

/// <summary>How an actor wants to be ticked. Whoever owns the actor does the ticking.</summary>
public struct TickFunction
{
    /// <summary>One of the <see cref="Engine.TickType"/> constants.</summary>
    public byte TickType;
    public Actor? Prev;
    public Actor? Next;
}
