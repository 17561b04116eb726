/*
 * Carries clipboard text between Keyboard and whichever implementation InputState currently holds.
 */
namespace Platform.Input;

public interface IClipboard
{
    string Text { get; set; }
}
