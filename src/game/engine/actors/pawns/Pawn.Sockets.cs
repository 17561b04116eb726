using System.Numerics;
using Platform.Scene;
using Util;

namespace Engine;

// The bones that other actors hang on.
public partial class Pawn
{
    /// <summary>A direct child of the scene object is a bone when its name holds this, in any case.</summary>
    private const string BoneMark = "dummy_";

    /// <summary>Keyed by the name's text hash (<see cref="FName.Hash"/>), so that names and texts find one socket.</summary>
    private Dictionary<int, BoneSocket>? boneSockets;

    public override void SetGameObject(SceneObject go)
    {
        base.SetGameObject(go);
        foreach (Transform child in go.Transform.Children.ToArray())
        {
            if (!child.SceneObject.Name.Contains(BoneMark, StringComparison.OrdinalIgnoreCase))
                continue;

            BoneSocket socket = SocketOf(FName.Hash(child.SceneObject.Name));
            socket.tran = child;
            foreach (GameActor actor in socket.bindActors)
                AttachToBone(socket, actor);
        }
    }

    /// <summary>Hangs an actor on a bone, now or when this pawn's scene object arrives.</summary>
    public void AttachToDummy(FName dummy, GameActor actor)
    {
        BoneSocket socket = SocketOf(dummy.GetHashCode());
        if (!socket.bindActors.Contains(actor))
            socket.bindActors.Add(actor);
        AttachToBone(socket, actor);
        actor.SetParent(this, dummy);
    }

    public void AttachToBone(BoneSocket bone, GameActor actor)
    {
        if (bone.tran == null || actor.gameObj?.Transform is not { } carried)
            return;

        carried.SetParent(bone.tran);
        carried.LocalPosition = Vector3.Zero;
        carried.LocalRotation = Quaternion.Identity;
    }

    public void UnAttachToDummy(FName dummy, GameActor actor) =>
        boneSockets?.GetValueOrDefault(dummy.GetHashCode())?.bindActors.Remove(actor);

    /// <summary>The world pose of a bone, or the pawn's own when it has no bone of exactly that name.</summary>
    public void DummyTransform(string dummy, out Vector3 position, out Quaternion rotation)
    {
        Transform? bone = boneSockets?.GetValueOrDefault(FName.Hash(dummy))?.tran;
        position = bone?.Position ?? Position;
        rotation = bone?.Rotation ?? Rotation;
    }

    private BoneSocket SocketOf(int key)
    {
        boneSockets ??= [];
        if (!boneSockets.TryGetValue(key, out BoneSocket? socket))
            boneSockets[key] = socket = new BoneSocket(null);
        return socket;
    }
}
