// TODO: signatures only; each class moves to its own file when it is written.
namespace UI;

public class UILoadingView
{
    public void ShowView() { }
    public void ShowConfirm(MessageParams message) { }
    public void Dispose() { }
}

public struct MessageParams
{
    public string? title, text, BtnName, linkText;
    public Action? okCallBack, closeCallBack;
}
