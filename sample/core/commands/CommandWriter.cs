using System.Globalization;
using System.Text;

namespace Sample.Core.Commands;

/// <summary>Collects command text: records of "id,frame,arguments", separated by '#'.</summary>
internal sealed class CommandWriter
{
    private readonly StringBuilder _text = new();

    /// <summary>During a replay, the last frame that the client was shown before it lost the connection.</summary>
    private int? _framesShown;

    public int Frame { get; set; }

    /// <summary>Moves the client's clock; the records that follow happen in this frame.</summary>
    public void BeginFrame(int frame)
    {
        Frame = frame;
        Append(Command.Clock, []);
    }

    /// <summary>Writes something that the picture after a replay makes up for, so a replay leaves it out.</summary>
    public void Write(Command command, params ReadOnlySpan<int> arguments)
    {
        if (_framesShown is null)
            Append(command, arguments);
    }

    /// <summary>
    /// Writes something that the client counts or times itself, and so must hear exactly once and in its own frame.
    /// A replay writes it as <paramref name="whenMissed"/>, unless the client has already heard it.
    /// </summary>
    public void WriteOnce(Command command, Command whenMissed, params ReadOnlySpan<int> arguments)
    {
        if (_framesShown is null)
        {
            Append(command, arguments);
        }
        else if (Frame > _framesShown)
        {
            BeginFrame(Frame);
            Append(whenMissed, arguments);
        }
    }

    public void BeginReplay(int framesShown) => _framesShown = framesShown;

    public void EndReplay() => _framesShown = null;

    public string Take()
    {
        string text = _text.ToString();
        _text.Clear();
        return text;
    }

    private void Append(Command command, ReadOnlySpan<int> arguments)
    {
        if (_text.Length > 0)
            _text.Append('#');
        _text.Append(CultureInfo.InvariantCulture, $"{(int)command},{Frame}");
        foreach (int argument in arguments)
            _text.Append(CultureInfo.InvariantCulture, $",{argument}");
    }
}
