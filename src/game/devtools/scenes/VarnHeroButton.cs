using Platform.Diagnostics;
using Platform.Scene;

/// <summary>Gives the button on its object one action for the press and one for the release.</summary>
public sealed class VarnHeroButton : Behaviour
{
    private Action? m_PressAction;
    private Action? m_UpAction;

    public bool bButtonPressed { get; private set; }

    public void AddAction(Action? press, Action? up) => (m_PressAction, m_UpAction) = (press, up);

    public void OnPointerDown()
    {
        bButtonPressed = true;
        m_PressAction?.Invoke();
    }

    public void OnPointerUp()
    {
        if (!bButtonPressed)
            return;

        bButtonPressed = false;
        m_UpAction?.Invoke();
    }

    protected override void OnCreate()
    {
        var button = SceneObject.GetOrAdd<DebugButton>();
        button.Pressed += OnPointerDown;
        button.Released += OnPointerUp;
    }
}
