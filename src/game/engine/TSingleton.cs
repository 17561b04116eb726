namespace Util;

/// <summary>
/// The base of the global managers: the instance is made on first access and forgotten by <see cref="Dispose"/>. Main
/// thread only. Constructors set field defaults; whatever touches other managers belongs in <see cref="Init"/>.
/// </summary>
public class TSingleton<T> where T : TSingleton<T>, new()
{
    private static T? _instance;

    public static T Instance
    {
        get
        {
            if (_instance != null)
                return _instance;

            // Stored before Init, because the managers' Init chains come back here.
            var created = new T();
            _instance = created;
            created.Init();
            return _instance ?? created;
        }
    }

    public virtual void Init()
    {
    }

    /// <summary>Overrides end by calling this, so that the next access builds a fresh instance.</summary>
    public virtual void Dispose() => _instance = null;
}
