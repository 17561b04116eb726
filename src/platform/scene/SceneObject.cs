namespace Platform.Scene;

/// <summary>A named node of the scene: a <see cref="Scene.Transform"/> and the behaviours attached to it.</summary>
public sealed class SceneObject
{
    private readonly List<Behaviour> _behaviours = [];
    private bool _destroyRequested;

    /// <param name="active">False holds back the behaviours' creation hooks until the object is activated.</param>
    public SceneObject(string name = "", Transform? parent = null, bool active = true)
    {
        Name = name;
        Graph = Runtime.Current.Scene;
        ActiveSelf = active;
        Transform = new Transform(this, parent);
        RefreshActive();
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>One of the <see cref="Layers"/>; cameras choose by it what they draw.</summary>
    public int Layer { get; set; }

    /// <summary>On a root object: spares it when the scene is unloaded.</summary>
    public bool SurvivesSceneLoads { get; set; }

    public bool ActiveSelf { get; private set; }

    /// <summary>Whether this object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>
    /// True from the end of the frame in which it, or an ancestor, was told to <see cref="Destroy"/>.
    /// </summary>
    public bool IsDestroyed { get; private set; }

    public IReadOnlyList<Behaviour> Behaviours => _behaviours;

    internal SceneGraph Graph { get; }

    /// <summary>The first active object of that name that is not about to be destroyed.</summary>
    public static SceneObject? Find(string name) => Runtime.Current.Scene.Objects.FirstOrDefault(
        each => each.Name == name && each is { ActiveInHierarchy: true, _destroyRequested: false });

    /// <summary>The first behaviour of that type on an active object.</summary>
    public static T? FindBehaviour<T>() where T : class => Runtime.Current.Scene.Objects
        .Where(each => each is { ActiveInHierarchy: true, _destroyRequested: false })
        .SelectMany(each => each._behaviours).OfType<T>().FirstOrDefault();

    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActive();
    }

    public T Add<T>() where T : Behaviour, new() => Add(new T());

    public T Add<T>(T behaviour) where T : Behaviour
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        behaviour.AttachTo(this);
        _behaviours.Add(behaviour);
        behaviour.Refresh();
        return behaviour;
    }

    public T? Get<T>() where T : class
    {
        foreach (Behaviour behaviour in _behaviours)
        {
            if (behaviour is T match)
                return match;
        }

        return null;
    }

    public T GetOrAdd<T>() where T : Behaviour, new() => Get<T>() ?? Add<T>();

    /// <summary>The first behaviour of that type on this object or below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class =>
        GetAllInChildren<T>(includeInactive) is [var first, ..] ? first : null;

    /// <summary>The behaviours of that type on this object and below it, parents first.</summary>
    /// <param name="includeInactive">Whether to look into children that are switched off.</param>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    public IEnumerable<SceneObject> SelfAndDescendants() =>
        Transform.Children.SelectMany(child => child.SceneObject.SelfAndDescendants()).Prepend(this);

    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        for (int i = 0; i < Transform.Children.Count; i++)
            Transform.Children[i].SceneObject.SetLayerRecursively(layer);
    }

    /// <summary>Destroys this object and everything below it at the end of the frame.</summary>
    public void Destroy()
    {
        if (_destroyRequested || IsDestroyed)
            return;

        _destroyRequested = true;
        Graph.DestroyLater(this);
    }

    public override string ToString() => Name;

    /// <summary>Makes roots of the children of an inactive object; all are in place before any hook runs.</summary>
    internal static void ReleaseAsRoots(SceneObject[] children)
    {
        foreach (SceneObject child in children)
        {
            child.Transform.Unlink();
            child.Graph.AddRoot(child);
            child.MarkBranch();
        }

        foreach (SceneObject child in children)
            child.RefreshBehaviours();
    }

    internal void Detach(Behaviour behaviour) => _behaviours.Remove(behaviour);

    internal void RefreshActive()
    {
        if (ShouldBeActive() == ActiveInHierarchy)
            return;

        // The whole branch changes before any hook runs, so that a parent's hook finds its children in the new state.
        MarkBranch();
        RefreshBehaviours();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        SetActive(false);
        while (_behaviours.Count > 0)
            _behaviours[0].DestroyNow();
        while (Transform.Children.Count > 0)
            Transform.Children[^1].SceneObject.DestroyNow();
        Transform.Unlink();
        IsDestroyed = true;
    }

    private bool ShouldBeActive() =>
        ActiveSelf && !IsDestroyed && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    private void MarkBranch()
    {
        ActiveInHierarchy = ShouldBeActive();
        for (int i = 0; i < Transform.Children.Count; i++)
            Transform.Children[i].SceneObject.MarkBranch();
    }

    private void RefreshBehaviours()
    {
        for (int i = 0; i < _behaviours.Count; i++)
            _behaviours[i].Refresh();

        for (int i = 0; i < Transform.Children.Count; i++)
        {
            Transform child = Transform.Children[i];
            child.SceneObject.RefreshBehaviours();

            // A hook has moved children about; going over them again is harmless, skipping one is not.
            if (i >= Transform.Children.Count || Transform.Children[i] != child)
                i = -1;
        }
    }

    private void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        found.AddRange(_behaviours.OfType<T>());
        foreach (Transform child in Transform.Children)
        {
            if (includeInactive || child.SceneObject.ActiveSelf)
                child.SceneObject.Collect(found, includeInactive);
        }
    }
}
