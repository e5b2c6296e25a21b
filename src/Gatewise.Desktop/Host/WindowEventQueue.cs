using Microsoft.Xna.Framework;

namespace Gatewise.Desktop.Host;

/// <summary>
/// Everything the window hears between two frames, kept in order: keys and text from MonoGame's window
/// events, mouse buttons from SDL's event stream. Reading the devices once a frame would miss a tap that
/// starts and ends between two frames; the events never do.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1711:Identifiers should not have incorrect suffix", Justification = "It is a queue: events go in at one end and come out at the other, in order.")]
internal sealed class WindowEventQueue : IDisposable
{
    private readonly object _gate = new();
    private readonly List<WindowInputEvent> _pending = new();
    private GameWindow? _window;
    private Platform.SdlMouseButtons? _buttons;

    /// <summary>True when mouse buttons arrive as events; otherwise the host reads the buttons' state each frame.</summary>
    public bool HasButtonEvents => _buttons is not null;

    public void Attach(GameWindow window)
    {
        _window = window;
        window.KeyDown += OnKeyDown;
        window.KeyUp += OnKeyUp;
        window.TextInput += OnTextInput;
        _buttons = Platform.SdlMouseButtons.TryWatch(Add);
    }

    public void Add(WindowInputEvent e)
    {
        lock (_gate)
        {
            _pending.Add(e);
        }
    }

    /// <summary>Moves what arrived since the last call into <paramref name="into"/>, oldest first.</summary>
    public void Drain(List<WindowInputEvent> into)
    {
        lock (_gate)
        {
            into.AddRange(_pending);
            _pending.Clear();
        }
    }

    public void Dispose()
    {
        _buttons?.Dispose();
        _buttons = null;
        if (_window is { } window)
        {
            window.KeyDown -= OnKeyDown;
            window.KeyUp -= OnKeyUp;
            window.TextInput -= OnTextInput;
            _window = null;
        }
    }

    private void OnKeyDown(object? sender, InputKeyEventArgs e) => Add(WindowInputEvent.KeyDown(e.Key));

    private void OnKeyUp(object? sender, InputKeyEventArgs e) => Add(WindowInputEvent.KeyUp(e.Key));

    private void OnTextInput(object? sender, TextInputEventArgs e) => Add(WindowInputEvent.Text(e.Character));
}
