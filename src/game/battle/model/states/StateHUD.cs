using Engine;

namespace Varn;

/// <summary>A buff's icon over a monster. One release hides it, however often it was retained.</summary>
public sealed class StateHUD : IDisposable
{
    private int referenceCount;

    public StateHUD(string icon)
    {
        Image = HUDImageCanvas.Instance.CreateHUD();
        Image.Skin = Icon = icon;
    }

    public string Icon { get; }

    public HUDImage Image { get; }

    public void Retain()
    {
        referenceCount++;
        Image.Enable = true;
    }

    /// <returns>Whether that has hidden the icon.</returns>
    public bool Release()
    {
        if (referenceCount <= 0 || !Image.Enable)
            return false;

        Clear();
        return true;
    }

    public void Clear()
    {
        referenceCount = 0;
        Image.Enable = false;
    }

    public void Dispose() => HUDImageCanvas.Instance.DestroyHUD(Image);
}
