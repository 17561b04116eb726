using Platform.Graphics;

namespace Platform.Widgets;

/// <summary>
/// A picture chosen by its address. "ui://Package/image" is an image of a package; any other address is left to a
/// subclass, which <see cref="WidgetRoot.LoaderFactory"/> makes.
/// </summary>
public class PictureLoader : Picture
{
    private string _url = "";
    private Texture? _external;

    public PictureLoader() => KeepShape = true;

    public string Url
    {
        get => _url;
        set
        {
            value ??= "";
            if (value == _url || IsDisposed)
                return;

            LetGo();
            _url = value;
            if (IsExternal)
                LoadExternal();
            else if (value.Length > 0)
                Show((Library ?? WidgetRoot.Current.Library).FindImage(value));
        }
    }

    /// <summary>Whether the widget takes the size of each picture that arrives.</summary>
    public bool AutoSize { get; set; }

    /// <summary>Whether nothing was found at the present address.</summary>
    public bool HasFailed { get; private set; }

    /// <summary>The packages of the component that this loader is a part of.</summary>
    internal PackageLibrary? Library { get; set; }

    private bool IsExternal => _url.Length > 0 && !PackageLibrary.IsUrl(_url);

    /// <summary>Starts to fetch <see cref="Url"/>; ends, now or later, in one of the two reports below.</summary>
    protected virtual void LoadExternal() => ExternalFailed();

    /// <summary>
    /// Gives back a texture that is no longer shown. <see cref="Url"/> is still the one it came from.
    /// </summary>
    protected virtual void FreeExternal(Texture texture)
    {
    }

    protected void ExternalLoaded(Texture texture)
    {
        if (!IsExternal)
            return;

        _external = texture;
        Show(new Sprite(texture));
    }

    protected void ExternalFailed()
    {
        if (IsExternal)
            Show(null);
    }

    private protected override void OnDisposed() => LetGo();

    private void Show(Sprite? image)
    {
        Image = image;
        HasFailed = image == null;
        if (AutoSize && image != null)
            Size = image.Rect.Size;
    }

    private void LetGo()
    {
        Texture? external = _external;
        (_external, Image, HasFailed) = (null, null, false);
        if (external != null)
            FreeExternal(external);
    }
}
