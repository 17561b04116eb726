namespace UI;

/// <summary>
/// One showing of the loading view's dialog. A null text or callback leaves the previous one in place.
/// </summary>
public struct MessageParams
{
    public string? title;
    public string? text;
    public string? BtnName;
    public string? linkText;
    public bool showLine;
    public Action? okCallBack;
    public Action? closeCallBack;

    /// <summary>The user data of the confirm button and of the link line.</summary>
    public Dictionary<string, object?>? okParams;

    /// <summary>The user data of the close button.</summary>
    public Dictionary<string, object?>? closeParams;
}
