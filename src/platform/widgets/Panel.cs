using System.Numerics;
using Platform.Graphics;

namespace Platform.Widgets;

/// <summary>A widget that holds others, back to front, with the switches and transitions that act on them.</summary>
public class Panel : Widget
{
    private readonly List<Widget> _children = [];
    private readonly List<PageSwitch> _switches = [];
    private readonly List<Transition> _transitions = [];

    public int ChildCount => _children.Count;

    /// <summary>Whether children are cut off at the panel's edges.</summary>
    public bool Clip { get; set; }

    /// <summary>Puts a widget in front of the other children, taking it from wherever it was.</summary>
    public void Add(Widget child)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        ObjectDisposedException.ThrowIf(child.IsDisposed, child);
        for (Widget? ancestor = this; ancestor != null; ancestor = ancestor.Parent)
        {
            if (ancestor == child)
                throw new ArgumentException($"{child} cannot go inside itself.", nameof(child));
        }

        child.RemoveFromParent();
        child.Parent = this;
        _children.Add(child);
    }

    public void Remove(Widget child)
    {
        if (_children.Remove(child))
            child.Parent = null;
    }

    public void DisposeChildren()
    {
        while (_children.Count > 0)
            _children[^1].Dispose();
    }

    /// <param name="index">From 0, back to front.</param>
    public Widget ChildAt(int index) => _children[index];

    /// <summary>
    /// The child of that name, or the descendant at a path of names joined by '/'; null if there is none.
    /// </summary>
    public Widget? Find(string path)
    {
        Widget? found = this;
        foreach (Range name in path.AsSpan().Split('/'))
            found = (found as Panel)?.Named(path.AsSpan(name));
        return found;
    }

    /// <summary>Like <see cref="Find"/>, for a widget that must be there.</summary>
    public Widget Child(string path) => Find(path) ?? throw Missing("child", path);

    public T Child<T>(string path) where T : Widget => Find(path) as T ?? throw Missing(typeof(T).Name, path);

    public PageSwitch? FindSwitch(string name)
    {
        foreach (PageSwitch candidate in _switches)
        {
            if (candidate.Name == name)
                return candidate;
        }
        return null;
    }

    public PageSwitch Switch(string name) => FindSwitch(name) ?? throw Missing("switch", name);

    public Transition? FindTransition(string name)
    {
        foreach (Transition candidate in _transitions)
        {
            if (candidate.Name == name)
                return candidate;
        }
        return null;
    }

    public Transition Transition(string name) => FindTransition(name) ?? throw Missing("transition", name);

    internal void AddSwitch(PageSwitch pageSwitch) => _switches.Add(pageSwitch);

    internal void AddTransition(Transition transition) => _transitions.Add(transition);

    /// <summary>Runs once a package has given the panel all its parts.</summary>
    internal virtual void OnBuilt()
    {
    }

    internal override void Tick(float seconds, List<Action> due)
    {
        foreach (Transition transition in _transitions)
            transition.Tick(seconds, due);
        foreach (Widget child in _children)
            child.Tick(seconds, due);
    }

    /// <summary>Advances this panel and everything in it, then runs the callbacks that fell due.</summary>
    internal void Advance(List<Action> scratch)
    {
        // Real time: the interface keeps its pace while the game runs fast or stands still.
        Tick(Time.UnscaledDelta, scratch);
        foreach (Action callback in scratch)
            Log.Guard(callback);
        scratch.Clear();
    }

    private protected override void Paint(Painter painter, float alpha)
    {
        Matrix4x4 transform = painter.Transform;
        if (Clip)
            painter.PushClip(Area);
        foreach (Widget child in _children)
            child.Draw(painter, transform, alpha);
        if (Clip)
            painter.PopClip();
    }

    private protected override Widget? HitTestInside(Vector2 point)
    {
        if (Clip && !Area.Contains(point))
            return null;

        for (int i = _children.Count - 1; i >= 0; i--)
        {
            if (_children[i].HitTest(point) is { } hit)
                return hit;
        }
        return null;
    }

    private protected override void OnResized(Vector2 growth)
    {
        foreach (Widget child in _children)
            child.FollowParentResize(growth);
    }

    private protected override void OnDisposed()
    {
        foreach (Transition transition in _transitions)
            transition.Stop();
        DisposeChildren();
    }

    private Widget? Named(ReadOnlySpan<char> name)
    {
        foreach (Widget child in _children)
        {
            if (name.SequenceEqual(child.Name))
                return child;
        }
        return null;
    }

    private KeyNotFoundException Missing(string kind, string name) => new($"{this} has no {kind} \"{name}\".");
}
