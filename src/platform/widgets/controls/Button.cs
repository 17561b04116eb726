namespace Platform.Widgets;

/// <summary>
/// A panel that answers the pointer. Its optional parts: the label "title", the loader "icon", the switch "state" with
/// the pages "up", "over" and "down", and the switch "selected" with the pages "off" and "on".
/// </summary>
public sealed class Button : Panel
{
    private PageSwitch? _state;

    public string Title
    {
        get => Child<Label>("title").Text;
        set => Child<Label>("title").Text = value;
    }

    /// <summary>The address of the icon's picture.</summary>
    public string Icon
    {
        get => Child<PictureLoader>("icon").Url;
        set => Child<PictureLoader>("icon").Url = value;
    }

    public bool Selected
    {
        get => FindSwitch("selected")?.PageName == "on";
        set => Switch("selected").PageName = value ? "on" : "off";
    }

    private protected override bool TakesPointer => true;

    internal override void OnBuilt() => _state = FindSwitch("state");

    internal override void ShowPointer(bool over, bool pressed)
    {
        if (_state != null && !IsDisposed)
            _state.PageName = pressed ? "down" : over ? "over" : "up";
    }
}
