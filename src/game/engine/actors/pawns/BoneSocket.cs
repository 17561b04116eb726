using Platform.Scene;

namespace Engine;

/// <summary>A bone of a pawn's scene object and the actors that are attached to it.</summary>
public sealed class BoneSocket(Transform? tran)
{
    /// <summary>Null until the pawn's scene object has arrived with a bone of this name.</summary>
    public Transform? tran = tran;

    public List<GameActor> bindActors = [];
}
