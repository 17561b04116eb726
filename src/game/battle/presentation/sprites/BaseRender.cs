using System.Numerics;

namespace Engine;

/// <summary>
/// One sprite of the instanced renderer as its owner sees it. While it is shown it has a record in a unit.
/// </summary>
public class BaseRender : IDisposable
{
    /// <summary>The unit or texture index of a renderer that is not registered.</summary>
    public const byte NoIndex = byte.MaxValue;

    private byte texture_index = NoIndex;
    private bool transformUpdate;

    /// <summary>The hash of the atlas name; not used in drawing.</summary>
    public int Atlas { get; set; }

    public RenderLayer Layer { get; set; }

    public byte UnitIndex { get; private set; } = NoIndex;

    public ushort EntityIndex { get; private set; }

    public Vector3 Position
    {
        get;
        set => SetPose(ref field, value);
    }

    public Quaternion Rotation
    {
        get;
        set => SetPose(ref field, value);
    } = Quaternion.Identity;

    public Vector3 Scale
    {
        get;
        set => SetPose(ref field, value);
    } = Vector3.One;

    /// <summary>The order within its unit. Only a change reaches the record, which starts at 0.</summary>
    public int SortingOrder
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            entity?.sortedOrder = value;
        }
    }

    /// <summary>Null while it is not registered or is disabled.</summary>
    protected RenderUnit.EntityInfo? entity { get; private set; }

    public int RenderHash() => (int)Layer << 24 | UnitIndex << 8 | EntityIndex;

    public virtual void Update(float deltaSeconds)
    {
        if (!transformUpdate)
            return;

        transformUpdate = false;
        WriteMatrix();
    }

    public virtual void Reset()
    {
    }

    public virtual void Dispose()
    {
        Remove();
        (UnitIndex, EntityIndex, texture_index) = (NoIndex, ushort.MaxValue, NoIndex);
    }

    public void SetRenderInfo(byte unit_index, RenderUnit.EntityInfo entity)
    {
        (UnitIndex, this.entity, texture_index) = (unit_index, entity, entity.texIndex);
        WriteMatrix();
    }

    /// <summary>Drops its record, or gets a new, untinted one of order 0. Either way it is then reset.</summary>
    public void SetEnable(bool bEnable)
    {
        if (!bEnable)
            Remove();
        else if (entity == null && UnitIndex != NoIndex && texture_index != NoIndex)
            ClusterRenderManager.Instance?.RenderUnit_AddComponentEx(this, Layer, UnitIndex, texture_index);
        Reset();
    }

    /// <summary>Drops its record but remembers its unit, so that it can be enabled again.</summary>
    public void Remove()
    {
        ClusterRenderManager.Instance?.RenderUnit_RemoveEntity(Layer, UnitIndex, entity);
        entity = null;
    }

    private void SetPose<T>(ref T stored, T value) where T : IEquatable<T>
    {
        transformUpdate |= !stored.Equals(value);
        stored = value;
    }

    private void WriteMatrix()
    {
        if (entity == null)
            return;

        entity.matrix = Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation);
        entity.matrix.Translation = Position;
    }
}
