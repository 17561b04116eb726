using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Platform;

namespace Engine;

// "Active" means listed and enabled. A camp that does not exist is logged, and answers like an empty one.
public partial class EntityCollection<T>
{
    /// <summary>The listed entities of all camps, enabled or not.</summary>
    public int Count
    {
        get
        {
            int count = 0;
            foreach (List<T> camp in entities)
                count += camp.Count;
            return count;
        }
    }

    public List<T> GetAllEntities() => [.. entities.SelectMany(camp => camp)];

    /// <summary>The camp's own list, not a copy; null for a camp that does not exist.</summary>
    public List<T>? GetEntities(int campType)
    {
        if (campType >= 0 && campType < entities.Length)
            return entities[campType];

        Log.Error($"campType error:{campType}");
        return null;
    }

    /// <returns>False when nothing at all is listed in the camp.</returns>
    public bool GetActiveEntities(int campType, [NotNullWhen(true)] out List<T>? list)
    {
        list = GetEntities(campType) is { Count: > 0 } camp ? camp.FindAll(static item => item.Enable) : null;
        return list != null;
    }

    /// <returns>False, with the list left as it was, when nothing at all is listed in the camp.</returns>
    public bool GetActiveEntitiesRef(int campType, ref List<T> list)
    {
        ReadOnlySpan<T> camp = Listed(campType);
        if (camp.IsEmpty)
            return false;

        list.Clear();
        foreach (T item in camp)
        {
            if (item.Enable)
                list.Add(item);
        }

        return true;
    }

    public T? FindActiveEntityByInstanceId(int campType, int instanceId)
    {
        foreach (T item in Listed(campType))
        {
            if (item.InstanceId == instanceId && item.Enable)
                return item;
        }

        return null;
    }

    public T? FindActiveEntityByInstanceId(int instanceId)
    {
        for (int camp = 0; camp < entities.Length; camp++)
        {
            if (FindActiveEntityByInstanceId(camp, instanceId) is { } item)
                return item;
        }

        return null;
    }

    public T? FindEntityByInstanceId(int campType, int instanceId)
    {
        foreach (T item in Listed(campType))
        {
            if (item.InstanceId == instanceId)
                return item;
        }

        return null;
    }

    public T? FindActiveEntity(int campType, int id)
    {
        foreach (T item in Listed(campType))
        {
            if (item.Id == id && item.Enable)
                return item;
        }

        return null;
    }

    /// <returns>False when nothing at all is listed in the camp.</returns>
    public bool FindActiveEntities(int campType, int id, [NotNullWhen(true)] out List<T>? list)
    {
        list = GetEntities(campType) is { Count: > 0 } camp ? camp.FindAll(item => item.Enable && item.Id == id) : null;
        return list != null;
    }

    public int GetActiveCount(int campType, int id) => CountActive(campType, id);

    public int GetCampActiveCount(int campType) => CountActive(campType, id: null);

    /// <summary>Counts camps 0 and 1 only.</summary>
    public int GetCampActiveCount() => GetCampActiveCount(0) + GetCampActiveCount(1);

    public bool IsInEntityList(T item) => entities.Any(camp => camp.Contains(item));

    /// <summary>Logs an error if an entity that should be gone is still listed or enabled.</summary>
    public void CheckLogicUnknownError(T item, string error)
    {
        if (item.Enable || IsInEntityList(item))
            Log.Error($"CheckLogicUnknownError:{error},Enable:{item.Enable},Item:{item}");
    }

    private ReadOnlySpan<T> Listed(int campType) => CollectionsMarshal.AsSpan(GetEntities(campType));

    private int CountActive(int campType, int? id)
    {
        int count = 0;
        foreach (T item in Listed(campType))
        {
            if (item.Enable && (id == null || item.Id == id))
                count++;
        }

        return count;
    }
}
