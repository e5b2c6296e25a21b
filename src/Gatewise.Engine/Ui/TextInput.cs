using Gatewise.Engine.Events;
using Gatewise.Engine.Input;

namespace Gatewise.Engine.Ui;

/// <summary>
/// A one-line text field. A click focuses it; typed text, Backspace, Ctrl+V (paste), Ctrl+C (copy all) and
/// Enter (done) act while it has focus; a press elsewhere ends the edit.
/// </summary>
public sealed class TextInput : Selectable, IPointerClickHandler
{
    private string _text = string.Empty;

    /// <summary>Raised with the whole text after every change the player makes (typing, Backspace, paste); not by <see cref="SetTextWithoutNotify"/>.</summary>
    public UiEvent<string> OnValueChanged { get; private set; } = new();

    internal UiEvent<string> OnEndEdit { get; private set; } = new();

    /// <summary>The label that shows the text.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>The most characters it takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    internal bool IsFocused => GameEngine.CurrentOrNull?.Events.FocusedInput == this;

    /// <summary>Whether the caret shows now (it blinks twice a second while focused).</summary>
    public bool CaretVisible =>
        IsFocused && ((long)((GameEngine.CurrentOrNull?.Clock.UnscaledTime ?? 0) * 2) % 2) == 0;

    internal string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>Shows <paramref name="value"/> (cut to <see cref="CharacterLimit"/>) without raising <see cref="OnValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable)
        {
            GameEngine.Current.Events.Focus(this);
        }
    }

    internal void LoseFocus() => OnEndEdit.Invoke(_text);

    /// <inheritdoc/>
    protected internal override void Awake()
    {
        base.Awake();
        Show();
    }

    /// <inheritdoc/>
    protected internal override void Update()
    {
        if (!IsFocused)
        {
            return;
        }

        var engine = GameEngine.Current;
        var input = engine.Input;
        if (input.ControlHeld && input.GetKeyDown(Key.V))
        {
            Append(engine.Platform.GetClipboardText());
        }
        else if (input.ControlHeld && input.GetKeyDown(Key.C))
        {
            engine.Platform.SetClipboardText(_text);
        }
        else if (input.HasTypedText && !input.ControlHeld)
        {
            Append(input.TypedText);
        }

        if (input.GetKeyDown(Key.Backspace) && _text.Length > 0)
        {
            Text = _text[..^1];
        }

        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Escape))
        {
            engine.Events.Focus(null);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (IsFocused)
        {
            GameEngine.Current.Events.Focus(null);
        }
    }

    private void Append(string s)
    {
        s = s.Replace("\r", string.Empty, StringComparison.Ordinal).Replace("\n", string.Empty, StringComparison.Ordinal);
        if (s.Length > 0)
        {
            Text = _text + s;
        }
    }

    private void SetText(string value, bool notify)
    {
        value ??= string.Empty;
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            value = value[..CharacterLimit];
        }

        if (value == _text)
        {
            return;
        }

        _text = value;
        Show();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void Show()
    {
        if (TextComponent is not null)
        {
            TextComponent.Content = _text;
        }

        if (Placeholder is not null)
        {
            Placeholder.Enabled = _text.Length == 0;
        }
    }
}
