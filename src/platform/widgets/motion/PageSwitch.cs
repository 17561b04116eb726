/*
 * Keeps one page in force by writing its values on entry and putting the displaced ones back on
 * leaving. The constructor enters page 0, and PageIndex leaves the current page before entering
 * another. Each page stores the displaced values itself, so its Enter and Leave have to alternate.
 */
namespace Platform.Widgets;

/// <summary>
/// Chooses one of a panel's named pages. A page gives properties of widgets other values for as long as it is chosen.
/// </summary>
public sealed class PageSwitch
{
    private readonly Page[] _pages;
    private int _index;

    internal PageSwitch(string name, Page[] pages)
    {
        if (pages.Length == 0)
            throw new FormatException($"The switch \"{name}\" has no pages.");

        (Name, _pages) = (name, pages);
        pages[0].Enter();
    }

    public string Name { get; }

    /// <summary>From 0.</summary>
    public int PageIndex
    {
        get => _index;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(value, _pages.Length);
            if (value == _index)
                return;

            // Leaving comes first; otherwise the next page would save this page's values as the
            // ones to restore.
            _pages[_index].Leave();
            _index = value;
            _pages[_index].Enter();
        }
    }

    /// <summary>A name that no page has chooses the first page.</summary>
    public string PageName
    {
        get => _pages[_index].Name;
        set => PageIndex = Math.Max(IndexOf(value), 0);
    }

    public bool HasPage(string name) => IndexOf(name) >= 0;

    private int IndexOf(string name)
    {
        int index = _pages.Length - 1;
        // Ends at -1 when no page matches, which PageName turns into 0.
        while (index >= 0 && _pages[index].Name != name)
            index--;
        return index;
    }

    internal sealed class Page(string name, Assignment[] assignments)
    {
        private readonly object?[] _valuesBefore = new object?[assignments.Length];

        public string Name => name;

        public void Enter()
        {
            for (int i = 0; i < assignments.Length; i++)
            {
                _valuesBefore[i] = assignments[i].Property.GetValue(assignments[i].Target);
                assignments[i].Apply();
            }
        }

        public void Leave()
        {
            // Backwards, so that a property assigned twice returns to its start: going 1, 2, 3
            // saves 1 and 2, then restores 2 and finally 1.
            for (int i = assignments.Length - 1; i >= 0; i--)
                (assignments[i] with { Value = _valuesBefore[i] }).Apply();
        }
    }
}
