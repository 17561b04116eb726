/*
 * Keeps the root objects and drives the hooks of the behaviours below them. A behaviour that
 * begins to run comes in through Schedule, which queues it for its start hook and lists it for
 * updates. The update lists pass over those that have not started, so RunStartHooks must run
 * before RunUpdates for a new behaviour to be updated in the same frame. Destruction is only
 * queued until DestroyPending carries it out.
 */
namespace Platform.Scene;

/// <summary>All scene objects of a runtime, and the calling of their behaviours' hooks.</summary>
public sealed class SceneGraph
{
    private readonly List<SceneObject> _roots = [];
    /// <summary>
    /// May hold a behaviour twice, if it was disabled and enabled again before its start.
    /// </summary>
    private readonly Queue<Behaviour> _toStart = new();
    private readonly HookList _updates = new(Hook.Update, "OnUpdate");
    private readonly HookList _lateUpdates = new(Hook.LateUpdate, "OnLateUpdate");
    private readonly Queue<Behaviour> _doomedBehaviours = new();
    private readonly Queue<SceneObject> _doomedObjects = new();

    internal SceneGraph()
    {
    }

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Every object, active or not, each parent before its children.</summary>
    public IEnumerable<SceneObject> Objects => _roots.SelectMany(root => root.SelfAndDescendants());

    /// <summary>Destroys every root object that is not marked to survive a scene load.</summary>
    public void Unload()
    {
        // Destroy must leave _roots as it is, since removing a root during the walk would make the
        // enumeration throw.
        foreach (SceneObject root in _roots)
        {
            if (!root.SurvivesSceneLoads)
                root.Destroy();
        }
    }

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    /// <summary>
    /// The object must be in the list: otherwise the index is -1 and RemoveAt throws.
    /// </summary>
    internal void RemoveRoot(SceneObject root)
    {
        // Most objects are a root only for the moment between being made and being given a parent.
        _roots.RemoveAt(_roots.LastIndexOf(root));
    }

    internal void Schedule(Behaviour behaviour)
    {
        if (!behaviour.HasStarted)
            _toStart.Enqueue(behaviour);
        _updates.Add(behaviour);
        _lateUpdates.Add(behaviour);
    }

    internal void DestroyLater(Behaviour behaviour) => _doomedBehaviours.Enqueue(behaviour);

    internal void DestroyLater(SceneObject sceneObject) => _doomedObjects.Enqueue(sceneObject);

    internal void RunStartHooks()
    {
        // Behaviours enabled by a start hook join this queue and start in the same call. One that
        // has stopped running is dropped, and Schedule queues it again when it next runs.
        while (_toStart.TryDequeue(out Behaviour? behaviour))
        {
            if (behaviour is { IsRunning: true, HasStarted: false })
                behaviour.Call(Hook.Start);
        }
    }

    internal void RunUpdates() => _updates.Run();

    internal void RunLateUpdates() => _lateUpdates.Run();

    internal void NotifyPause(bool paused) => Broadcast(paused ? Hook.Pause : Hook.Resume);

    internal void NotifyQuit() => Broadcast(Hook.Quit);

    internal void DestroyPending()
    {
        // Goes on until both queues are empty, so what a destroy hook dooms goes in the same call;
        // waiting behaviours go before the next object.
        while (_doomedBehaviours.Count + _doomedObjects.Count > 0)
        {
            if (_doomedBehaviours.TryDequeue(out Behaviour? behaviour))
                behaviour.DestroyNow();
            else
                _doomedObjects.Dequeue().DestroyNow();
        }
    }

    /// <summary>
    /// Unlike Unload, this takes the roots that survive scene loads too.
    /// </summary>
    internal void DestroyAll()
    {
        foreach (SceneObject root in _roots)
            root.Destroy();
        DestroyPending();
    }

    private void Broadcast(Hook hook)
    {
        // The array lets hooks add or destroy objects during the walk, and the test below skips
        // what an earlier hook has destroyed or deactivated. Disabled behaviours on active objects
        // are called as well.
        foreach (Behaviour behaviour in Objects.SelectMany(each => each.Behaviours).ToArray())
        {
            if (behaviour.SceneObject.ActiveInHierarchy && !behaviour.IsDestroyed)
                behaviour.Call(hook);
        }
    }
}
